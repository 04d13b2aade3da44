// The normal as the camera sees it, right and up, and the height above the figure's feet, for the outline through
// cover: what hides the feet may be grass or water, but what hides the body is cover.

uniform float feet;         // the height of the figure's origin

const float riseRange = 2.5;

PASSED vec3 facing;
PASSED float rise;

#ifdef VERTEX
void main()
{
    vec3 world = worldPosition();
    gl_Position = toClip(world);
    mat4 rows = transpose(eyeToClip);
    facing = worldNormal() * mat3(normalize(rows[0].xyz), normalize(rows[1].xyz), -normalize(rows[2].xyz));
    rise = (world.y - feet) / riseRange;
}
#else
void main() { result = vec4(facing.xy * 0.5 + 0.5, saturate(rise), 1.0); }
#endif
