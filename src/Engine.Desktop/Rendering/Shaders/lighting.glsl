// Sun, sky and lamps on a surface. LAMPS is how many lamps there are to add up.
#include "shadows.glsl"

struct Lamp
{
    vec4 place;    // w: 1 / range squared
    vec4 colour;   // w: with beam.w, turns the cosine off the axis into 0..1
    vec4 beam;
};

layout(std140) uniform Lamps { Lamp lamps[MAX_LAMPS]; };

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
    float sunlit;
};

vec3 diffuseLight(Surface surface, vec3 position)
{
    // Brighter than life at a slant, so that a low sun still warms level ground.
    float facing = saturate(dot(surface.normal, lightDirection));
    facing *= 1.55 / (1.0 + 0.9 * facing);
    vec3 light = lightColour * (facing * surface.sunlit) + ambientLight(surface.normal);
    return surface.albedo * (light + lampLight(position, surface.normal)) * (1.0 - 0.6 * surface.metal);
}

vec3 mirroredLight(Surface surface, vec3 sight)
{
    float gloss = surface.gloss;
    vec3 headOn = mix(vec3(0.07 * gloss), surface.albedo * 0.7, surface.metal);
    vec3 share = headOn + fresnel(surface.normal, sight) * gloss * gloss * 0.6;
    float sun = highlight(surface.normal, sight, gloss) * saturate(dot(surface.normal, lightDirection) * 3.0);
    vec3 around = surroundings(reflect(sight, surface.normal), gloss);
    return share * (around + lightColour * (sun * surface.sunlit));
}

// The unit direction in which the camera sees a point, and (w) how far away it is.
vec4 sightOf(vec3 position)
{
    vec3 offset = position - eye;
    float metres = length(offset);
    return vec4(mix(offset / metres, viewForward, flatView), metres);
}
