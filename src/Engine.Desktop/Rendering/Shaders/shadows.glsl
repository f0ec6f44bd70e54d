// The sun's shadow maps. CASCADES and SOFT_SHADOWS come from the quality level.
// A point's places in the maps change evenly across a triangle, so they are found for its corners only.

layout(std140) uniform Shadows
{
    mat4 toFinest;       // world to -1..1
    mat4 toWidest;
    vec4 middleScale;    // from the finest map to the middle one
    vec4 middleShift;
    vec4 shadowTexel;    // metres to look off a surface for the finest and widest map; one texel in texture units
};

uniform sampler2DArrayShadow shadowMap;

// Looking a little off the surface keeps it from shading itself.
vec3 finestPlace(vec3 position, vec3 normal) { return (toFinest * vec4(position + normal * shadowTexel.x, 1.0)).xyz; }
vec3 widestPlace(vec3 position, vec3 normal) { return (toWidest * vec4(position + normal * shadowTexel.y, 1.0)).xyz; }

float farthestOut(vec3 place) { return max(max(abs(place.x), abs(place.y)), abs(place.z)); }

float sunlitShare(vec3 finest, vec3 widest)
{
#if CASCADES == 0
    return 1.0;
#else
    vec4 place = vec4(widest, CASCADES - 1);
#if CASCADES > 2
    vec3 middle = finest * middleScale.xyz + middleShift.xyz;
    place = farthestOut(middle) < 0.99 ? vec4(middle, 1.0) : place;
#endif
#if CASCADES > 1
    place = farthestOut(finest) < 0.99 ? vec4(finest, 0.0) : place;
#endif
    vec4 tap = vec4(place.xy * 0.5 + 0.5, place.w, place.z * 0.5 + 0.5);
#if SOFT_SHADOWS
    float lit = (texture(shadowMap, tap + vec4(0.0, 0.9, 0.0, 0.0) * shadowTexel.z)
        + texture(shadowMap, tap + vec4(0.78, -0.45, 0.0, 0.0) * shadowTexel.z)
        + texture(shadowMap, tap + vec4(-0.78, -0.45, 0.0, 0.0) * shadowTexel.z)) / 3.0;
#else
    float lit = texture(shadowMap, tap);
#endif
    return max(lit, saturate(farthestOut(widest) * 8.0 - 7.0));
#endif
}
