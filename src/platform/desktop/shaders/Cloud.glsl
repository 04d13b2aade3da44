// Light gets through a cloud, so even its far side is only a little blue.

PASSED vec3 shade;

#ifdef VERTEX
void main()
{
    vec3 world = worldPosition();
    gl_Position = toClip(world);
    float lit = saturate(0.55 + 0.6 * dot(worldNormal(), towardsSun.xyz));
    vec3 paint = colour.rgb * tint.rgb * mix(vec3(0.76, 0.83, 0.94), vec3(1.0, 0.99, 0.97), lit);
    shade = mix(paint, skyColour(normalize(world - eye)), fogAt(distance(world, eye)));
}
#else
void main() { result = vec4(shade, 1.0); }
#endif
