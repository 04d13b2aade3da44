// The normal as the camera sees it: right, up and towards the eye.

PASSED vec3 facing;

#ifdef VERTEX
void main()
{
    gl_Position = toClip(worldPosition());
    mat4 rows = transpose(eyeToClip);
    facing = worldNormal() * mat3(normalize(rows[0].xyz), normalize(rows[1].xyz), -normalize(rows[2].xyz));
}
#else
void main() { result = vec4(facing * 0.5 + 0.5, 1.0); }
#endif
