// The colour of the ground, from a terrain's layers.

uniform vec4 corner;   // w: metres between samples
uniform vec4 extent;   // last sample index, metres across, metres for a height of 1, metres to sink by

#ifndef VERTEX
uniform sampler2D relief;      // normal's x and z; how hollow the place is (0.5 on a plane)
uniform sampler2D splatLow;
uniform sampler2D splatHigh;
uniform sampler2D patterns;    // grass, dirt, rock, soft ground
uniform sampler2D canopy;      // how much of the sky trees hide
uniform vec4 canopyArea;       // corner, 1 / metres across
uniform vec4 layerColours[8];      // w: gloss
uniform vec4 layerVariations[8];
uniform vec4 layerPatterns[8];     // how strongly each pattern shows

const float PATTERN_METRES = 5.0;

struct Ground
{
    vec3 colour;      // as shown
    float gloss;
    vec4 strengths;   // of the patterns
    float dip;        // about -0.5..0.5: water stands where it is high
    float shade;      // from trees
};

// Height slides the patterns along, so that they are not drawn out into streaks on cliffs.
vec2 patternPlace(vec3 position) { return (position.xz + position.y * vec2(0.61, -0.53)) / PATTERN_METRES; }

vec2 samplePlace(vec2 across) { return (across * extent.x + 0.5) / (extent.x + 1.0); }

Ground groundAt(vec3 position, vec2 across, vec4 fine)
{
    vec4 coarse = texture(patterns, mat2(0.8, 0.6, -0.6, 0.8) * patternPlace(position) / 7.3) - 0.5;
    vec4 pattern = fine + coarse * vec4(0.55, 0.4, 0.9, 0.6);
    vec2 broad = textureLod(noise, position.xz / 230.0, 0.0).rg;
    float drift = smoothstep(0.3, 0.7, broad.r + coarse.a * 0.35);

    // Where layers meet, the one whose pattern stands higher wins: edges are ragged, not smeared.
    vec4 low = texture(splatLow, across);
    vec4 high = texture(splatHigh, across);
    float weights[8] = float[8](low.x, low.y, low.z, low.w, high.x, high.y, high.z, high.w);
    vec4 colour = vec4(0.0);
    vec4 strengths = vec4(0.0);
    float total = 1e-6;
    for (int i = 0; i < 8; i++)
    {
        float weight = weights[i] * max(1.0 + 4.0 * dot(pattern, layerPatterns[i]), 0.1);
        weight *= weight * weight;
        colour += mix(layerColours[i], layerVariations[i], drift) * weight;
        strengths += layerPatterns[i] * weight;
        total += weight;
    }
    colour /= total;
    strengths /= total;

    float shade = texture(canopy, (position.xz - canopyArea.xy) * canopyArea.zw).r;
    colour.rgb *= (1.0 + dot(pattern, strengths)) * (0.9 + 0.2 * broad.g) * (1.0 - 0.09 * shade);
    return Ground(colour.rgb, colour.w, strengths, -coarse.a * 1.3 - fine.a * 0.5, shade);
}
#endif
