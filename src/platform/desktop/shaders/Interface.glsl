// Positions are window pixels from the bottom left corner.

uniform vec4 pixelSize;

PASSED vec4 paint;
PASSED vec2 mainUv;

#ifdef VERTEX
void main()
{
    gl_Position = vec4(position.xy * pixelSize.xy - 1.0, 0.0, 1.0);
    paint = colour;
    mainUv = uv;
}
#else
void main() { result = texture(mainMap, mainUv) * paint; }
#endif
