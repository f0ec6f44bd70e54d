// Square patches of a height field, each with a skirt that hides the gap to a coarser neighbour.
#include "frame.glsl"
#include "ground.glsl"

#ifndef DEPTH_ONLY
#include "air.glsl"
uniform sampler2D groundStrengths;   // these two are from bake.glsl
uniform sampler2D groundColour;
#include "lighting.glsl"
PASSED vec3 position;
PASSED vec4 across;   // 0..1 over the terrain; the same for its relief
PASSED vec3 finest;
PASSED vec3 widest;
PASSED vec4 air;
#ifdef PLAIN
PASSED float metres;
// How strongly each pattern shows: it changes slowly but for the edges of layers, which the colour frays anyway.
PASSED vec4 strengths;
#else
PASSED vec3 fromEye;
#endif
#endif

#ifdef VERTEX
layout(location = 0) in vec3 knot;    // z: the edges whose hem it is, a bit each
layout(location = 1) in vec4 square;  // first sample, samples between knots, skirt metres
layout(location = 2) in float hems;   // the edges that hang down; the others' skirts fold away unseen

void main()
{
    vec2 at = min(square.xy + knot.xy * square.z, extent.x);
    float height = texelFetch(heights, ivec2(at), 0).r * extent.z - extent.w;
    vec3 world = corner.xyz + vec3(at.x * corner.w, height, at.y * corner.w);
    float hanging = (int(knot.z) & int(hems)) != 0 ? square.w : 0.0;
    gl_Position = viewProjection * vec4(world - vec3(0.0, hanging, 0.0), 1.0);
#ifndef DEPTH_ONLY
    vec4 sight = sightOf(world);
    position = world;
    across = vec4(at / extent.x, samplePlace(at / extent.x));
    finest = finestPlace(world, vec3(0.0));
    widest = widestPlace(world, vec3(0.0));
    air = airAlong(sight);
#ifdef PLAIN
    metres = dot(world - eye, viewForward);
    strengths = textureLod(groundStrengths, across.xy, 0.0);
#else
    fromEye = sight.xyz * sight.w;
#endif
#endif
}
#elif defined(DEPTH_ONLY)
void main() {}
#else
uniform sampler2D relief;           // normal's x and z; how hollow the place is (0.5 on a plane)
out vec4 pixel;

vec3 normalOf(vec3 shape) { return vec3(shape.x, sqrt(saturate(1.0 - dot(shape.xy, shape.xy))), shape.y); }

#ifdef PLAIN
// Metres ahead at which the fine pattern has faded, and the coarse one starts to show.
const float FINE_REACH = 30.0;

void main()
{
    vec3 shape = texture(relief, across.zw).xyz * 2.0 - 1.0;
    float beyond = metres / FINE_REACH - 1.0;
    vec4 pattern = texture(patterns, patternPlace(position) * (beyond < 0.0 ? 1.0 : 1.0 / 7.3)) - 0.5;
    pattern *= min(abs(beyond) * 3.0, beyond < 0.0 ? 1.15 : 0.8);

    vec2 frayed = across.xy + (pattern.rg + pattern.rr * vec2(0.6, -0.9)) * (1.1 / extent.y);
    vec3 albedo = toLinear(texture(groundColour, frayed).rgb * (1.0 + dot(pattern, strengths)));
    albedo *= (1.0 - 0.3 * wetness) * (1.0 - 0.45 * shape.z);
    Surface surface = Surface(albedo, normalOf(shape), 0.0, 0.0, sunlitShare(finest, widest));
    pixel = vec4(mix(toShown(diffuseLight(surface, position)), air.rgb, air.a), 1.0);
}
#else
void main()
{
    float metres = length(fromEye);
    vec3 sight = fromEye / metres;
    vec3 shape = texture(relief, across.zw).xyz * 2.0 - 1.0;
    vec3 normal = normalOf(shape);
    vec2 place = patternPlace(position);
    vec4 fine = texture(patterns, place) - 0.5;
    vec4 coarse = coarsePattern(place);
    // Seen from above, a pattern is drawn out down a cliff. Level beds of rock cut across the streaks.
    vec2 beds = fract(position.y * vec2(0.17, 0.41) + coarse.ab * vec2(2.2, 1.6));
    coarse.b += (beds.x + beds.y * 0.6 - 0.8) * 0.3 * saturate(3.2 - 3.5 * normal.y);

    // The pattern shifts the place that is read, which frays the edges between layers.
    vec2 frayed = across.xy + (fine.rg + fine.rr * vec2(0.6, -0.9)) * (1.1 / extent.y);
    vec4 ground = texture(groundColour, frayed);
    vec4 strengths = texture(groundStrengths, frayed);

    // Hollows, such as ruts, are darker, and wet ground stands in puddles there. Grass never shines.
    float hollow = shape.z;
    float gloss = max(ground.a, wetness * (0.66 - 0.9 * strengths.x));
    float puddle = saturate((hollow * 0.9 - coarse.a * 2.1 - fine.a * 0.5 + gloss * 0.55 - 0.55) * 9.0)
        * saturate(gloss * 5.0 - 1.5) * saturate(normal.y * 25.0 - 23.5);
    vec3 albedo = toLinear(ground.rgb * (1.0 + dot(fine + coarse, strengths)));
    albedo *= (1.0 - 0.3 * wetness) * (1.0 - 0.2 * puddle) * (1.0 - 0.45 * hollow);

#ifdef BUMPY
    // The pattern's slope, for lumps that catch the sun and break up reflections.
    vec2 slope = vec2(
        dot(texture(patterns, place + vec2(0.004, 0.0)) - 0.5 - fine, strengths),
        dot(texture(patterns, place + vec2(0.0, 0.004)) - 0.5 - fine, strengths));
    normal.xz -= slope * (2.6 + 5.0 * gloss);
#else
    normal.xz += fine.ga * (0.5 * gloss);
#endif
    normal = normalize(mix(normal, vec3(0.0, 1.0, 0.0), puddle * 0.92));

    Surface surface = Surface(albedo, normal, mix(gloss * 0.8, 0.93, puddle), 0.0, sunlitShare(finest, widest));
    // Ground mirrors the sky only at a slant, and there the colour of the air will do for all of it.
    float sheen = (0.07 + 0.75 * fresnel(normal, sight)) * surface.gloss * surface.gloss * mix(0.6, 1.0, puddle);
    vec3 mirrored = toLinear(air.rgb) + lightColour * (highlight(normal, sight, surface.gloss) * surface.sunlit * 0.6);
    pixel = vec4(mix(toShown(diffuseLight(surface, position) + mirrored * sheen), air.rgb, hazeAt(metres)), 1.0);
}
#endif
#endif
