// Depth alone, as the sun sees it.

uniform mat4 worldToClip;

#ifdef VERTEX
void main() { gl_Position = worldToClip * vec4(worldPosition(), 1.0); }
#else
void main() { }
#endif
