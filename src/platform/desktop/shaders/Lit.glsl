// Solid surfaces under sun, sky, the nearest lamp and fog.

PASSED vec3 shade;          // the colour without the sun
#ifdef SHADOWED
PASSED vec3 sunshine;       // what the sun adds
PASSED vec3 shadowPlace;
#endif
#ifdef TEXTURED
PASSED vec2 mainUv;
#endif
#if defined(TEXTURED) || defined(MOTTLED)
#define PATTERNED
PASSED vec3 haze;
#endif
#ifdef MOTTLED
PASSED vec2 groundUv;
#endif
#ifdef FADED
uniform float kept;         // the share of pixels drawn
#endif

#ifdef VERTEX
vec3 ambientOn(vec3 facing)
{
    // Walls that the sun does not reach still differ from each other, which keeps rooms readable.
    float side = 1.0 + 0.085 * facing.x - 0.045 * facing.z;
    return mix(groundLight.rgb, skyLight.rgb, facing.y * 0.5 + 0.5) * side;
}

vec3 lampOn(vec3 world, vec3 facing)
{
    vec3 toLamp = (lampPlace.xyz - world) * lampPlace.w;
    float range = length(toLamp);
    float fade = saturate(1.0 - range);
    return lampLight.rgb * fade * fade * saturate(0.3 + 0.7 * dot(facing, toLamp) / (range + 0.001));
}

void main()
{
    vec3 world = worldPosition();
    vec3 facing = worldNormal();
#ifdef INSTANCED
    float gust = sin(time * 2.0 + world.x * 0.35 + world.z * 0.22) + 0.4 * sin(time * 4.6 + world.z * 1.3);
    world.xz += vec2(0.1, 0.06) * gust * max(position.y, 0.0);
#endif
    gl_Position = toClip(world);

    float range = distance(world, eye);
    vec3 sight = (world - eye) / range;
    float fogged = fogAt(range);
    vec3 paint = colour.rgb * tint.rgb * (1.0 - fogged);

    // Faces that the sun only grazes get a little more than their due, so that they stand out from the shade.
    float sunward = saturate(dot(facing, towardsSun.xyz));
    vec3 sun = paint * sunlight.rgb * sunward * (1.3 - 0.4 * sunward) * colour.a;

    // A vertex alpha below 1 shines by itself.
    shade = paint * mix(vec3(1.1), ambientOn(facing) + lampOn(world, facing), colour.a);
#ifdef PULSING
    float rim = 1.0 - abs(dot(facing, sight));
    shade += lootColour * (0.05 + 0.25 * rim * rim) * (0.3 + lootPulse()) * (1.0 - fogged);
#endif

#ifdef SHADOWED
    float unshadowed = smoothstep(0.75 * shadow.x, shadow.x, range);
    shade += sun * unshadowed;
    sunshine = sun * (1.0 - unshadowed);
    shadowPlace = (worldToShadow * vec4(world + facing * shadow.y * 1.1, 1.0)).xyz;
#else
    shade += sun;
#endif

#ifdef PATTERNED
    haze = skyColour(sight) * fogged;
#else
    shade += skyColour(sight) * fogged;
#endif
#ifdef TEXTURED
    mainUv = uv * uvPlace.xy + uvPlace.zw;
#endif
#ifdef MOTTLED
    groundUv = (world.xz + world.y * 0.6) / 26.0;
#endif
}
#else
#ifdef SHADOWED
uniform sampler2DShadow staticShadowMap;
uniform sampler2DShadow movingShadowMap;

float litIn(sampler2DShadow map, vec3 at)
{
#ifdef FINE
    vec2 texel = 1.0 / vec2(textureSize(map, 0));
    float sum = 0.0;
    for (int i = 0; i < 9; i++)
        sum += textureLod(map, at + vec3(vec2(i % 3 - 1, i / 3 - 1) * texel * 0.8, 0.0), 0.0);
    return sum / 9.0;
#else
    return textureLod(map, at, 0.0);
#endif
}
#endif

#ifdef FADED
// A figure near the lens thins out in a fine, even pattern, so that it does not hide the view.
float fadeThreshold(vec2 pixel)
{
    const float order[16] = float[16](
        0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
    ivec2 cell = ivec2(pixel) & 3;
    return (order[cell.y * 4 + cell.x] + 0.5) / 16.0;
}
#endif

void main()
{
#ifdef FADED
    if (kept < fadeThreshold(gl_FragCoord.xy))
        discard;
#endif
    vec3 lit = shade;
#ifdef SHADOWED
    vec3 movingPlace = vec3(shadowPlace.xy * staticToMoving.z + staticToMoving.xy, shadowPlace.z);
    lit += sunshine * min(litIn(staticShadowMap, shadowPlace), litIn(movingShadowMap, movingPlace));
#endif
#ifdef TEXTURED
    lit *= texture(mainMap, mainUv).rgb;
#endif
#ifdef MOTTLED
    lit *= vec3(0.86, 0.89, 0.92) + vec3(0.28, 0.22, 0.14) * texture(patternMap, groundUv).b;
#endif
#ifdef PATTERNED
    lit += haze;
#endif
    result = vec4(lit, 1.0);
}
#endif
