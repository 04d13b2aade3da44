// Drawn at the far clip after all solid things, so that it is shaded only where it shows.

uniform vec4 viewRight;
uniform vec4 viewUp;
uniform vec4 viewAhead;

PASSED vec3 clearSky;
PASSED vec3 sight;
PASSED vec3 cloudPlace;     // on the strip; how much of a cloud shows

#ifdef VERTEX
const float pi = 3.14159265;

void main()
{
    gl_Position = vec4(position.xy, 1.0, 1.0);
    sight = normalize(viewAhead.xyz + viewRight.xyz * position.x + viewUp.xyz * position.y);
    clearSky = skyColour(sight);

    // Headings are measured from the middle of the view, so that the strip's seam is never inside a cell.
    vec2 ahead = normalize(vec2(viewRight.z, -viewRight.x) * -1.0 + 1e-6);
    float heading = atan(ahead.x, ahead.y) + atan(sight.x * ahead.y - sight.z * ahead.x, dot(sight.xz, ahead));
    float rise = asin(sight.y) / (pi / 4.0);
    float shown = smoothstep(0.02, 0.3, rise) * step(rise, 0.97) * step(0.2, dot(sight.xz, ahead));
    cloudPlace = vec3(heading / pi + time / (250.0 * pi), clamp(rise, 0.0, 0.99), shown);
}
#else
void main()
{
    float sun = smoothstep(0.9986, 0.9994, dot(normalize(sight), towardsSun.xyz));
    vec3 cloud = textureLod(mainMap, cloudPlace.xy, 0.0).rgb;
    float cover = smoothstep(0.44, 0.6, cloud.r) * step(cloud.b, fog.z) * cloudPlace.z;
    vec3 paint = mix(mix(horizon.rgb, vec3(0.84, 0.87, 0.95), 0.6), vec3(1.0, 0.99, 0.97), cloud.g);
    result = vec4(mix(clearSky + sun, paint, cover * 0.95), 1.0);
}
#endif
