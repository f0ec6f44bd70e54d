// Blends a terrain's layers once, seen from above, into its colour and gloss or else its patterns' STRENGTHS.
#include "frame.glsl"
#include "screen.glsl"

#ifndef VERTEX
#include "ground.glsl"
uniform sampler2D splatLow;
uniform sampler2D splatHigh;
uniform sampler2D canopy;          // how much of the sky trees hide
uniform vec4 canopyArea;           // corner, 1 / metres across
uniform vec4 layerColours[8];      // w: gloss
uniform vec4 layerVariations[8];
uniform vec4 layerPatterns[8];     // how strongly each pattern shows

void main()
{
    vec3 position = corner.xyz + vec3(uv.x * extent.y, texture(heights, samplePlace(uv)).r * extent.z, uv.y * extent.y);
    vec4 pattern = coarsePattern(patternPlace(position));
    vec2 broad = textureLod(noise, position.xz / 230.0, 0.0).rg;
    float drift = smoothstep(0.3, 0.7, broad.r + pattern.a * 0.6);

    // Where layers meet, the one whose pattern stands higher wins: edges wander, and are not smeared.
    vec4 low = texture(splatLow, uv);
    vec4 high = texture(splatHigh, uv);
    float weights[8] = float[8](low.x, low.y, low.z, low.w, high.x, high.y, high.z, high.w);
    vec4 colour = vec4(0.0);
    vec4 strengths = vec4(0.0);
    float total = 1e-6;
    for (int i = 0; i < 8; i++)
    {
        float weight = weights[i] * max(1.0 + 6.0 * dot(pattern, layerPatterns[i]), 0.1);
        weight *= weight * weight;
        colour += mix(layerColours[i], layerVariations[i], drift) * weight;
        strengths += layerPatterns[i] * weight;
        total += weight;
    }
#ifdef STRENGTHS
    pixel = strengths / total;
#else
    float shade = texture(canopy, (position.xz - canopyArea.xy) * canopyArea.zw).r;
    pixel = vec4(colour.rgb * (0.9 + 0.2 * broad.g) * (1.0 - 0.24 * shade), colour.a) / total;
#endif
}
#endif
