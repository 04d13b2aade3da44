// Drawn four times, each shifted towards another corner of the picture.

uniform vec4 shift;

#ifdef VERTEX
void main()
{
    vec2 corner = vec2(gl_InstanceID & 1, gl_InstanceID >> 1) * 2.0 - 1.0;
    gl_Position = toClip(worldPosition());
    gl_Position.xy += corner * shift.xy * (0.55 + 0.35 * lootPulse()) * min(gl_Position.w, 12.0);
}
#else
void main() { result = vec4(mix(lootColour, vec3(1.0, 1.0, 0.9), lootPulse()), 1.0); }
#endif
