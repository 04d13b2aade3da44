// The distance of a figure's surface ahead of the eye, and its height above the figure's feet, for the outline through
// cover: what hides the feet may be grass or water, but what hides the body is cover.

uniform float feet;         // the height of the figure's origin

const float riseRange = 2.5;

PASSED float ahead;
PASSED float rise;

#ifdef VERTEX
void main()
{
    vec3 world = worldPosition();
    gl_Position = toClip(world);
    ahead = gl_Position.w;
    rise = (world.y - feet) / riseRange;
}
#else
void main() { result = vec4(shapeDistanceColours(ahead), saturate(rise), 1.0); }
#endif
