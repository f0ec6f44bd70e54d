// Sun, sky and lamps on a surface. CASCADES, SOFT_SHADOWS and LAMPS come from the quality level.

layout(std140) uniform Shadows
{
    mat4 toCascade[MAX_CASCADES];   // world to -1..1
    vec4 cascadeTexel;              // metres, for each cascade; w: one texel in texture units
};

struct Lamp
{
    vec4 place;    // w: 1 / range squared
    vec4 colour;   // w: with beam.w, turns the cosine off the axis into 0..1
    vec4 beam;
};

layout(std140) uniform Lamps { Lamp lamps[MAX_LAMPS]; };

uniform sampler2DArrayShadow shadowMap;

float sunlitShare(vec3 position, vec3 normal)
{
#if CASCADES == 0
    return 1.0;
#else
    // Looking a little off the surface keeps it from shading itself.
    vec3 away = normal * 1.5 + lightDirection;
    vec3 at = (toCascade[CASCADES - 1] * vec4(position + away * cascadeTexel[CASCADES - 1], 1.0)).xyz;
    float faded = saturate(max(max(abs(at.x), abs(at.y)), at.z) * 8.0 - 7.0);
    float layer = float(CASCADES - 1);
    for (int i = CASCADES - 2; i >= 0; i--)
    {
        vec3 finer = (toCascade[i] * vec4(position + away * cascadeTexel[i], 1.0)).xyz;
        bool inside = max(max(abs(finer.x), abs(finer.y)), abs(finer.z)) < 0.99;
        at = inside ? finer : at;
        layer = inside ? float(i) : layer;
    }
    vec4 tap = vec4(at.xy * 0.5 + 0.5, layer, at.z * 0.5 + 0.5);
#if SOFT_SHADOWS
    vec4 one = vec4(0.9, 0.35, 0.0, 0.0) * cascadeTexel.w;
    vec4 two = vec4(-0.35, 0.9, 0.0, 0.0) * cascadeTexel.w;
    float lit = 0.25 * (texture(shadowMap, tap + one) + texture(shadowMap, tap - one)
        + texture(shadowMap, tap + two) + texture(shadowMap, tap - two));
#else
    float lit = texture(shadowMap, tap);
#endif
    return max(lit, faded);
#endif
}

vec3 lampLight(vec3 position, vec3 normal)
{
    vec3 sum = vec3(0.0);
#if LAMPS > 0
    for (int i = 0; i < LAMPS; i++)
    {
        vec3 toLamp = lamps[i].place.xyz - position;
        float squared = dot(toLamp, toLamp) + 0.01;
        toLamp *= inversesqrt(squared);
        float reach = squared * lamps[i].place.w;
        float fade = saturate(1.0 - reach);
        float beam = saturate(dot(toLamp, lamps[i].beam.xyz) * lamps[i].colour.w + lamps[i].beam.w);
        // Generous at grazing angles, or headlights would barely show on the road.
        float facing = saturate(dot(normal, toLamp) * 0.7 + 0.3);
        sum += lamps[i].colour.rgb * (fade * fade / (1.0 + 5.0 * reach) * beam * beam * facing);
    }
#endif
    return sum;
}

vec3 ambientLight(vec3 normal) { return mix(groundLight, skyLight, normal.y * 0.5 + 0.5); }

float fresnel(vec3 normal, vec3 sight)
{
    float grazing = 1.0 - saturate(-dot(normal, sight));
    float squared = grazing * grazing;
    return squared * squared * grazing;
}

float highlight(vec3 normal, vec3 sight, float gloss)
{
    float rough = 1.04 - gloss;
    rough *= rough;
    rough = rough * rough + 0.0002;
    float aligned = saturate(dot(normal, normalize(lightDirection - sight)));
    float spread = aligned * aligned * (rough - 1.0) + 1.0;
    return min(rough / (spread * spread) * 0.25, 60.0);
}

// What a mirror would show, in linear light: the sky, and dim land below a horizon that gloss sharpens.
vec3 surroundings(vec3 direction, float gloss)
{
    float above = saturate((direction.y - 0.04) * (2.0 + 14.0 * gloss * gloss) + 0.5);
    return mix(groundLight * 0.6, toLinear(clearSky(direction)) * 1.3, above);
}

struct Surface
{
    vec3 albedo;
    vec3 normal;
    float gloss;
    float metal;
    float openness;   // how much of the sky it sees
    float sunlit;
};

vec3 diffuseLight(Surface surface, vec3 position)
{
    // Brighter than life at a slant, so that a low sun still warms level ground.
    float facing = saturate(dot(surface.normal, lightDirection));
    facing *= 1.55 / (1.0 + 0.9 * facing);
    vec3 light = lightColour * (facing * surface.sunlit) + ambientLight(surface.normal) * surface.openness;
    return surface.albedo * (light + lampLight(position, surface.normal)) * (1.0 - 0.6 * surface.metal);
}

vec3 mirroredLight(Surface surface, vec3 sight)
{
    float gloss = surface.gloss;
    vec3 headOn = mix(vec3(0.07 * gloss), surface.albedo * 0.7, surface.metal);
    vec3 share = headOn + fresnel(surface.normal, sight) * gloss * gloss * 0.6;
    float sun = highlight(surface.normal, sight, gloss) * saturate(dot(surface.normal, lightDirection) * 3.0);
    vec3 around = surroundings(reflect(sight, surface.normal), gloss) * surface.openness;
    return share * (around + lightColour * (sun * surface.sunlit));
}

// The unit direction in which the camera sees a point, and (w) how far away it is.
vec4 sightOf(vec3 position)
{
    vec3 offset = position - eye;
    float metres = length(offset);
    return vec4(mix(offset / metres, viewForward, flatView), metres);
}

vec3 throughAir(vec3 light, vec4 sight)
{
    float haze = hazeAt(sight.w);
    return mix(toShown(light), airColour(sight.xyz, haze), haze);
}
