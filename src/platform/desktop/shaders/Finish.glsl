// Brings the picture to the window. SMOOTHED blurs along each edge, never across it.

uniform vec4 texel;

PASSED vec2 screenUv;

#ifdef VERTEX
void main() { screenUv = coverScreen(); }
#else
vec3 at(vec2 offset) { return textureLod(mainMap, screenUv + offset * texel.xy, 0.0).rgb; }

#ifdef SMOOTHED
float brightnessAt(vec2 offset) { return dot(at(offset), vec3(0.3, 0.55, 0.15)); }

vec3 smoothed()
{
    float rising = brightnessAt(vec2(0.5, 0.5)) - brightnessAt(vec2(-0.5, -0.5));
    float falling = brightnessAt(vec2(0.5, -0.5)) - brightnessAt(vec2(-0.5, 0.5));
    vec2 along = vec2(falling - rising, rising + falling);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.02), -3.0, 3.0) * 0.25;
    return (at(along) + at(-along)) * 0.5;
}
#endif

void main()
{
#ifdef SMOOTHED
    vec3 picture = smoothed();
#else
    vec3 picture = at(vec2(0.0));
#endif
    vec2 offCentre = screenUv - 0.5;
    float corner = dot(offCentre, offCentre);
    result = vec4(picture * (1.0 - 0.45 * corner * corner), 1.0);
}
#endif
