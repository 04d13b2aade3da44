// Comes before every other shader. Each file holds both stages: VERTEX is defined for the first.
// A software renderer pays dearly for each pixel, so whatever can be is worked out per vertex.

layout(std140) uniform View
{
    mat4 eyeToClip;
    mat4 worldToShadow;
    vec4 staticToMoving;    // offset, scale
    vec4 shadow;            // distance, size of a texel
    vec4 eyeAndTime;
    vec4 fog;               // start, 1 / depth, cloud cover
    vec4 towardsSun;
    vec4 sunlight;
    vec4 skyLight;
    vec4 groundLight;
    vec4 zenith;
    vec4 horizon;
    vec4 lampPlace;         // position, 1 / range
    vec4 lampLight;
};

#define eye eyeAndTime.xyz
#define time eyeAndTime.w

uniform sampler2D mainMap;
uniform sampler2D patternMap;
uniform vec4 tint;
uniform vec4 uvPlace;       // scale, offset

const vec3 lootColour = vec3(1.0, 0.84, 0.3);

float saturate(float value) { return clamp(value, 0.0, 1.0); }

float lootPulse() { return 0.5 + 0.5 * sin(time * 4.0); }

// A figure's distance ahead of the eye, for the outline through cover, kept in two channels of a colour up to this far:
// red in 255 steps of the whole, green between them, which holds it to a millimetre or so.
const float shapeFarthest = 64.0;

vec2 shapeDistanceColours(float distance)
{
    float steps = saturate(distance / shapeFarthest) * 255.0;
    return vec2(floor(steps) / 255.0, fract(steps));
}

float shapeDistance(vec2 colours) { return (floor(colours.r * 255.0 + 0.5) + colours.g) / 255.0 * shapeFarthest; }

// Fog takes this colour too, so that whatever it swallows melts into the sky behind.
vec3 skyColour(vec3 direction)
{
    float low = 1.0 - saturate(direction.y);
    low *= low;
    vec3 colour = mix(zenith.rgb, horizon.rgb, low * low);
    float glow = saturate(dot(direction, towardsSun.xyz));
    glow *= glow;
    glow *= glow;
    return mix(colour, vec3(1.0, 0.96, 0.86), glow * glow * 0.45);
}

// Thin for most of the way, and complete just before the far clip.
float fogAt(float range)
{
    float depth = saturate((range - fog.x) * fog.y * 1.02);
    return 0.3 * depth + 0.7 * depth * depth * smoothstep(0.4, 1.0, depth);
}

#ifdef VERTEX
#define PASSED out

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 colour;
layout(location = 3) in vec2 uv;

#if defined(INSTANCED)
layout(location = 5) in mat4 placement;
vec3 place(vec4 local) { return (placement * local).xyz; }
#elif defined(SKINNED)
layout(location = 4) in float bone;
uniform vec4 placeRows[MOST_BONES * 3];
vec3 place(vec4 local)
{
    int row = int(bone) * 3;
    return vec3(dot(placeRows[row], local), dot(placeRows[row + 1], local), dot(placeRows[row + 2], local));
}
#else
uniform vec4 placeRows[3];
vec3 place(vec4 local) { return vec3(dot(placeRows[0], local), dot(placeRows[1], local), dot(placeRows[2], local)); }
#endif

vec3 worldPosition() { return place(vec4(position, 1.0)); }

vec3 worldNormal() { return normalize(place(vec4(normal, 0.0))); }

// The eye is taken off first: far from the origin, one big matrix would make near things tremble.
vec4 toClip(vec3 world) { return eyeToClip * vec4(world - eye, 1.0); }

// The corners of one triangle that covers the picture, from 0 to 1 across it.
vec2 coverScreen()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
    return corner;
}
#else
#define PASSED in

out vec4 result;
#endif

