// The vertex colour tells the depth; its alpha falls to 0 at the shore, where the surf runs.

PASSED vec3 fromEye;
PASSED vec4 body;

#ifdef VERTEX
void main()
{
    vec3 world = worldPosition();
    gl_Position = toClip(world);
    fromEye = world - eye;
    body = vec4(colour.rgb * tint.rgb, colour.a);
}
#else
void main()
{
    float range = length(fromEye);
    vec3 sight = fromEye / range;

    // Seen from high up, small ripples would only shimmer, so a broad swell takes over.
    vec2 at = fromEye.xz + eye.xz + uvPlace.zw * 6.0;
    vec3 ripple = texture(patternMap, at / 31.0 + time * vec2(0.016, 0.01)).rgb - 0.5;
    vec3 swell = texture(patternMap, at.yx / vec2(170.0, 420.0) - time * vec2(0.006, 0.002)).rgb - 0.5;
    vec3 facing = normalize(vec3(ripple.r + swell.r * 0.6, 3.2, ripple.b + swell.g * 0.6));

    float grazing = 1.0 - saturate(-dot(sight, facing));
    grazing *= grazing;
    vec3 water = body.rgb * (1.0 + 0.16 * swell.b + 0.14 * ripple.g);
    water = mix(water, mix(zenith.rgb, horizon.rgb, grazing), 0.06 + 0.55 * grazing * grazing);
    water += smoothstep(0.988, 0.997, dot(reflect(sight, facing), towardsSun.xyz)) * vec3(0.6, 0.52, 0.36);

    // Pale lines where the two patterns cross read as the crests of small waves.
    water += 0.09 * saturate(1.0 - abs(ripple.g + swell.r * 0.7 - 0.17) * 28.0);

    float shore = 1.0 - body.a;
    float wave = abs(fract(shore * 2.2 - time * 0.16 + swell.g) - 0.5) * 2.0;
    float surf = smoothstep(0.72, 0.8, shore * (0.62 + 0.45 * wave) + ripple.b * 0.5 * shore + 0.08);
    water = mix(water, vec3(0.96, 0.98, 1.0), surf * 0.85);

    result = vec4(mix(water, skyColour(sight), fogAt(range)), 1.0);
}
#endif
