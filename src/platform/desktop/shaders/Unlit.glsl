// Colours as they are. FOGGED is for see-through things, which fade out instead of taking the fog's colour.

PASSED vec4 paint;
PASSED vec2 mainUv;
#ifdef FOGGED
PASSED vec3 fromEye;
#endif

#ifdef VERTEX
void main()
{
    vec3 world = worldPosition();
    gl_Position = toClip(world);
    paint = colour * tint;
    mainUv = uv * uvPlace.xy + uvPlace.zw;
#ifdef FOGGED
    fromEye = world - eye;
#endif
}
#else
void main()
{
    result = paint;
#ifdef TEXTURED
    result *= texture(mainMap, mainUv);
#endif
#ifdef FOGGED
    result.a *= 1.0 - fogAt(length(fromEye));
#endif
}
#endif
