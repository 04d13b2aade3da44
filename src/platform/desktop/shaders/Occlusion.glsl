// Paints the shapes of a depth map. The depth test lets through only what the picture hides.

uniform sampler2D depthMap;
uniform float intensity;
uniform vec4 tiling;
uniform vec4 depthTerms;    // clip depth = x + y / distance

// What is carried, worn or waded through lies closer to a shape than this, and does not count as hiding it.
const float leastGap = 1.3;

PASSED vec2 screenUv;

#ifdef VERTEX
void main() { screenUv = coverScreen(); }
#else
void main()
{
    vec4 shape = texture(mainMap, screenUv);
    if (shape.a < 0.99)
        discard;

    float range = depthTerms.y / (texture(depthMap, screenUv).r * 2.0 - 1.0 - depthTerms.x);
    gl_FragDepth = (depthTerms.x + depthTerms.y / max(range - leastGap, 0.01)) * 0.5 + 0.5;

    vec4 pattern = texture(patternMap, gl_FragCoord.xy / vec2(textureSize(patternMap, 0)) * tiling.xy + tiling.zw);
    float rim = 2.0 - 2.0 * shape.b;
    result = vec4(pattern.rgb, saturate(pattern.a * (0.45 + rim) * intensity));
}
#endif
