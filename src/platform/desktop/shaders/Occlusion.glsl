// Paints the shapes of a depth map. The depth test lets through only what the picture hides.
// The edge of a shape is drawn firmly and its inside only faintly, so that a hidden figure reads as an outline.

uniform sampler2D depthMap;
uniform float intensity;
uniform vec4 tiling;
uniform vec4 depthTerms;    // clip depth = x + y / distance

// What is carried, worn or waded through lies closer to a shape than this, and does not count as hiding it.
const float leastGap = 1.3;

// The outline's width in pixels of the picture, and how much of the pattern shows inside it.
const float edgeWidth = 2.0;
const float insideShare = 0.3;

PASSED vec2 screenUv;

#ifdef VERTEX
void main() { screenUv = coverScreen(); }
#else

// Whether a shape covers the picture at an offset in pixels.
float covers(vec2 pixels)
{
    return step(0.99, texture(mainMap, screenUv + pixels / vec2(textureSize(mainMap, 0))).a);
}

void main()
{
    vec4 shape = texture(mainMap, screenUv);
    if (shape.a < 0.99)
        discard;

    float range = depthTerms.y / (texture(depthMap, screenUv).r * 2.0 - 1.0 - depthTerms.x);
    gl_FragDepth = (depthTerms.x + depthTerms.y / max(range - leastGap, 0.01)) * 0.5 + 0.5;

    float inside = covers(vec2(edgeWidth, 0.0)) * covers(vec2(-edgeWidth, 0.0))
        * covers(vec2(0.0, edgeWidth)) * covers(vec2(0.0, -edgeWidth))
        * covers(vec2(edgeWidth, edgeWidth) * 0.7) * covers(vec2(-edgeWidth, edgeWidth) * 0.7)
        * covers(vec2(edgeWidth, -edgeWidth) * 0.7) * covers(vec2(-edgeWidth, -edgeWidth) * 0.7);
    vec4 pattern = texture(patternMap, gl_FragCoord.xy / vec2(textureSize(patternMap, 0)) * tiling.xy + tiling.zw);
    float strength = mix(1.0, insideShare * pattern.a, inside);
    result = vec4(pattern.rgb, saturate(strength * intensity));
}
#endif
