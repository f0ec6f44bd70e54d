// Square patches of a height field, each with a skirt that hides the gap to a coarser neighbour.
#include "frame.glsl"

uniform vec4 corner;   // w: metres between samples
uniform vec4 extent;   // last sample index, metres across, metres for a height of 1, metres to sink by

#ifndef DEPTH_ONLY
PASSED vec3 position;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 knot;    // z: 1 on the skirt's hem
layout(location = 1) in vec4 square;  // first sample, samples between knots, skirt metres
uniform sampler2D heights;

void main()
{
    vec2 at = min(square.xy + knot.xy * square.z, extent.x);
    float height = texelFetch(heights, ivec2(at), 0).r * extent.z - knot.z * square.w - extent.w;
    vec3 world = corner.xyz + vec3(at.x * corner.w, height, at.y * corner.w);
    gl_Position = viewProjection * vec4(world, 1.0);
#ifndef DEPTH_ONLY
    position = world;
#endif
}
#elif defined(DEPTH_ONLY)
void main() {}
#else
#include "air.glsl"
#include "lighting.glsl"

uniform sampler2D relief;      // normal's x and z; how hollow the place is (0.5 on a plane)
uniform sampler2D splatLow;
uniform sampler2D splatHigh;
uniform sampler2D patterns;    // grass, dirt, rock, soft ground
uniform sampler2D canopy;      // how much of the sky trees hide
uniform vec4 canopyArea;       // corner, 1 / metres across
uniform vec4 layerColours[8];      // w: gloss
uniform vec4 layerVariations[8];
uniform vec4 layerPatterns[8];     // how strongly each pattern shows
out vec4 pixel;

const float PATTERN_METRES = 5.0;

void main()
{
    vec4 sight = sightOf(position);
    vec2 across = (position.xz - corner.xz) / extent.y;
    vec3 shape = texture(relief, (across * extent.x + 0.5) / (extent.x + 1.0)).xyz * 2.0 - 1.0;
    vec3 normal = vec3(shape.x, sqrt(saturate(1.0 - dot(shape.xy, shape.xy))), shape.y);

    // Height slides the patterns along, so that they are not drawn out into streaks on cliffs.
    vec2 ground = position.xz + position.y * vec2(0.61, -0.53);
    vec4 fine = texture(patterns, ground / PATTERN_METRES) - 0.5;
    vec4 coarse = texture(patterns, mat2(0.8, 0.6, -0.6, 0.8) * ground / (PATTERN_METRES * 7.3)) - 0.5;
    vec4 pattern = fine + coarse * vec4(0.55, 0.4, 0.9, 0.6);
    vec2 broad = texture(noise, position.xz / 230.0).rg;
    float drift = smoothstep(0.3, 0.7, broad.r + coarse.a * 0.35);

    // Where layers meet, the one whose pattern stands higher wins: edges are ragged, not smeared.
    vec4 low = texture(splatLow, across);
    vec4 high = texture(splatHigh, across);
    float weights[8] = float[8](low.x, low.y, low.z, low.w, high.x, high.y, high.z, high.w);
    vec4 colour = vec4(0.0);
    vec4 shown = vec4(0.0);
    float total = 1e-6;
    for (int i = 0; i < 8; i++)
    {
        float weight = weights[i] * max(1.0 + 3.2 * dot(pattern, layerPatterns[i]), 0.1);
        weight *= weight * weight;
        colour += mix(layerColours[i], layerVariations[i], drift) * weight;
        shown += layerPatterns[i] * weight;
        total += weight;
    }
    colour /= total;
    shown /= total;
    float grain = dot(pattern, shown);

    // Hollows, such as ruts, are darker, and wet ground stands in puddles there.
    float hollow = shape.z;
    float gloss = max(colour.w, wetness * (0.62 - 0.9 * shown.x));
    float puddle = saturate((hollow * 0.9 - coarse.a * 1.3 - fine.a * 0.5 + gloss * 0.55 - 0.55) * 9.0)
        * saturate(gloss * 5.0 - 1.5) * saturate(normal.y * 25.0 - 23.5);
    float shade = texture(canopy, (position.xz - canopyArea.xy) * canopyArea.zw).r;
    vec3 albedo = toLinear(colour.rgb * (1.0 + grain) * (0.9 + 0.2 * broad.g));
    albedo *= (1.0 - 0.3 * wetness) * (1.0 - 0.35 * puddle) * (1.0 - 0.18 * shade) * (1.0 - 0.45 * hollow);

    float sunlit = sunlitShare(position, normal);
#if SOFT_SHADOWS
    // The pattern's slope, for lumps that catch the sun and break up reflections.
    vec2 ahead = vec2(
        dot(texture(patterns, ground / PATTERN_METRES + vec2(0.004, 0.0)) - 0.5 - fine, shown),
        dot(texture(patterns, ground / PATTERN_METRES + vec2(0.0, 0.004)) - 0.5 - fine, shown));
    normal.xz -= ahead * (2.6 * (1.0 - puddle));
#else
    normal.xz += fine.ga * (0.35 * gloss * (1.0 - puddle));
#endif
    normal = normalize(mix(normal, vec3(0.0, 1.0, 0.0), puddle * 0.8));

    float openness = (1.0 - 0.42 * shade) * (1.0 - 0.4 * saturate(hollow));
    Surface surface = Surface(albedo, normal, mix(gloss * 0.72, 0.93, puddle), 0.0, openness, sunlit);
    vec3 light = diffuseLight(surface, position) + mirroredLight(surface, sight.xyz) * mix(0.45, 0.8, puddle);
    pixel = vec4(throughAir(light, sight), 1.0);
}
#endif
