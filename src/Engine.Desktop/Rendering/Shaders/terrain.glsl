// Square patches of a height field, each with a skirt that hides the gap to a coarser neighbour.
#include "frame.glsl"
#include "ground.glsl"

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
out vec4 pixel;

#ifdef BAKED
uniform sampler2D picture;   // from bake.glsl

Ground bakedGroundAt(vec2 across, vec4 fine)
{
    // The pattern shifts the place that is read, which makes the edges between layers ragged.
    vec4 baked = texture(picture, across + fine.rg * (1.1 / extent.y));
    float grassy = saturate(1.0 - 2.0 * baked.a);
    float glossy = saturate(2.0 * baked.a - 1.0);
    vec4 strengths = mix(vec4(0.0, 0.4 - 0.3 * baked.b, 0.0, 0.08 + 0.4 * glossy), vec4(0.5, 0.0, 0.0, 0.0), grassy);
    return Ground(baked.rgb * (1.0 + dot(fine, strengths)), glossy, strengths, (glossy - 0.6) * 1.3 - fine.a * 0.5, 0.0);
}
#endif

void main()
{
    vec4 sight = sightOf(position);
    vec2 across = (position.xz - corner.xz) / extent.y;
    vec3 shape = texture(relief, samplePlace(across)).xyz * 2.0 - 1.0;
    vec3 normal = vec3(shape.x, sqrt(saturate(1.0 - dot(shape.xy, shape.xy))), shape.y);
    vec4 fine = texture(patterns, patternPlace(position)) - 0.5;
#ifdef BAKED
    Ground ground = bakedGroundAt(across, fine);
#else
    Ground ground = groundAt(position, across, fine);
#endif

    // Hollows, such as ruts, are darker, and wet ground stands in puddles there. Grass never shines.
    float hollow = shape.z;
    float gloss = max(ground.gloss, wetness * (0.66 - 0.9 * ground.strengths.x));
    float puddle = saturate((hollow * 0.9 + ground.dip + gloss * 0.55 - 0.55) * 9.0)
        * saturate(gloss * 5.0 - 1.5) * saturate(normal.y * 25.0 - 23.5);
    vec3 albedo = toLinear(ground.colour) * ((1.0 - 0.3 * wetness) * (1.0 - 0.2 * puddle) * (1.0 - 0.35 * hollow));

    float sunlit = sunlitShare(position, normal);
#ifdef BUMPY
    // The pattern's slope, for lumps that catch the sun and break up reflections.
    vec2 slope = vec2(
        dot(texture(patterns, patternPlace(position) + vec2(0.004, 0.0)) - 0.5 - fine, ground.strengths),
        dot(texture(patterns, patternPlace(position) + vec2(0.0, 0.004)) - 0.5 - fine, ground.strengths));
    normal.xz -= slope * (2.6 + 5.0 * gloss);
#else
    normal.xz += fine.ga * (0.5 * gloss);
#endif
    normal = normalize(mix(normal, vec3(0.0, 1.0, 0.0), puddle * 0.92));

    float openness = (1.0 - 0.42 * ground.shade) * (1.0 - 0.3 * saturate(hollow));
    Surface surface = Surface(albedo, normal, mix(gloss * 0.8, 0.93, puddle), 0.0, openness, sunlit);
    // Ground mirrors the sky only at a slant, and there one colour will do for all of it.
    float sheen = (0.06 + 0.75 * fresnel(normal, sight.xyz)) * surface.gloss * surface.gloss * mix(0.6, 1.0, puddle);
    vec3 mirrored = toLinear(mix(horizon, zenith, 0.3)) * openness
        + lightColour * (highlight(normal, sight.xyz, surface.gloss) * sunlit * 0.6);
    pixel = vec4(throughAir(diffuseLight(surface, position) + mirrored * sheen, sight), 1.0);
}
#endif
