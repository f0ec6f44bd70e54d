// Where a terrain lies, and how the patterns lie on it.

uniform vec4 corner;   // w: metres between samples
uniform vec4 extent;   // last sample index, metres across, metres for a height of 1, metres to sink by
uniform sampler2D heights;
uniform sampler2D patterns;   // grass, dirt, rock, soft ground

const float PATTERN_METRES = 5.0;

// From 0..1 across the terrain to the place in a texture with a texel for each height sample.
vec2 samplePlace(vec2 across) { return (across * extent.x + 0.5) / (extent.x + 1.0); }

vec2 patternPlace(vec3 position) { return position.xz / PATTERN_METRES; }

// The same patterns again, larger and turned, which hides that they repeat.
vec4 coarsePattern(vec2 place)
{
    return (texture(patterns, mat2(0.8, 0.6, -0.6, 0.8) * place / 7.3) - 0.5) * vec4(0.55, 0.4, 0.9, 0.6);
}
