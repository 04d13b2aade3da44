// Paints the shapes of figures where the picture's depth lies before them: only what the picture hides. The pass is
// tested against the shapes' own depth, so that it works only on their pixels.
// The edge of a shape is drawn firmly and its inside only faintly, so that a hidden figure reads as an outline.

uniform sampler2D depthMap;     // the picture's
uniform float intensity;
uniform vec4 tiling;
uniform vec4 depthTerms;    // clip depth = x + y / distance

// Grass, water and the ground round the feet lie closer to a shape than this, and do not count as hiding it.
const float leastGap = 1.3;

// Higher up, what lies this much before the body hides it, as a cupboard beside the player does. What he carries
// and wears is drawn with him, so it never hides him.
const float coverGap = 0.3;

// Between these heights above the feet, in units, the one gap gives way to the other.
const vec2 bodyFrom = vec2(0.5, 1.0);
const float riseRange = 2.5;

// The outline's width in pixels of the picture, and how much of the pattern shows inside it.
const float edgeWidth = 2.0;
const float insideShare = 0.3;

PASSED vec2 screenUv;

#ifdef VERTEX
void main()
{
    screenUv = coverScreen();

    // At the far end of the depth, where only the shapes lie before it.
    gl_Position.z = gl_Position.w;
}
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

    float gap = mix(leastGap, coverGap, smoothstep(bodyFrom.x, bodyFrom.y, shape.b * riseRange));
    float depth = (depthTerms.x + depthTerms.y / max(shapeDistance(shape.rg) - gap, 0.01)) * 0.5 + 0.5;
    if (depth <= texture(depthMap, screenUv).r)
        discard;

    float inside = covers(vec2(edgeWidth, 0.0)) * covers(vec2(-edgeWidth, 0.0))
        * covers(vec2(0.0, edgeWidth)) * covers(vec2(0.0, -edgeWidth))
        * covers(vec2(edgeWidth, edgeWidth) * 0.7) * covers(vec2(-edgeWidth, edgeWidth) * 0.7)
        * covers(vec2(edgeWidth, -edgeWidth) * 0.7) * covers(vec2(-edgeWidth, -edgeWidth) * 0.7);
    vec4 pattern = texture(patternMap, gl_FragCoord.xy / vec2(textureSize(patternMap, 0)) * tiling.xy + tiling.zw);
    float strength = mix(1.0, insideShare * pattern.a, inside);
    result = vec4(pattern.rgb, saturate(strength * intensity));
}
#endif
