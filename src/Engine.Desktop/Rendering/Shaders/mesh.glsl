// Meshes, any number of copies at once. DEPTH_ONLY draws them into a shadow map.
// With PLACED there are no copies: the corners come ready, from TriangleSieve.
// PLAIN lights only the corners, in sun and in shade, and leaves each pixel to choose between the two.
#include "frame.glsl"

uniform vec4 finish;   // gloss, metal, glow, 1 if unlit
uniform vec4 motion;   // texture offset; w: 1 if it adds light rather than covering

#ifndef DEPTH_ONLY
#include "air.glsl"
#include "lighting.glsl"
PASSED vec3 finest;
PASSED vec3 widest;
#ifdef PLAIN
PASSED vec4 inSun;
PASSED vec4 inShade;
#else
PASSED vec3 position;
PASSED vec3 normal;
PASSED vec4 colour;
PASSED vec4 air;
#endif

vec4 shaded(vec4 base, vec3 place, vec3 facing, float sunlit, vec4 haze)
{
    vec3 albedo = toLinear(base.rgb) * (1.0 - 0.25 * wetness);
    Surface surface = Surface(albedo, facing, finish.x, finish.y, sunlit);
    vec3 light = diffuseLight(surface, place) + albedo * finish.z;
#ifdef GLOSSY
    surface.gloss += (1.0 - surface.gloss) * 0.4 * wetness;
    vec3 mirrored = mirroredLight(surface, sightOf(place).xyz);
#ifdef BLENDED
    // Glass mirrors just as much however clear it is.
    float cover = saturate(base.a + dot(mirrored, vec3(0.5)) * saturate(base.a * 8.0));
    light = (light * base.a + mirrored) / max(cover, 0.01);
    base.a = cover;
#else
    light += mirrored;
#endif
#endif
    vec3 shown = mix(toShown(light), min(base.rgb * (1.0 + 0.2 * finish.z), 1.0), finish.w);
    shown = mix(shown, haze.rgb * (1.0 - motion.w), saturate(haze.a));
#ifdef BLENDED
    return vec4(shown, 1.0 - motion.w) * base.a;
#else
    return vec4(shown, 1.0);
#endif
}
#endif
#ifdef TEXTURED
PASSED vec2 uv;
#endif

#ifdef VERTEX
#ifdef GROUNDED
// Paint on the ground, drawn solid: where it is thin, the ground's own colour shows, as bake.glsl painted it.
#include "ground.glsl"
uniform sampler2D groundColour;

vec4 onGround(vec4 paint, vec3 world)
{
    vec3 under = textureLod(groundColour, (world.xz - corner.xz) / extent.y, 0.0).rgb;
    return vec4(mix(under, paint.rgb, paint.a), 1.0);
}
#endif

layout(location = 0) in vec3 localPosition;
layout(location = 1) in vec3 localNormal;
layout(location = 2) in vec2 localUv;
layout(location = 3) in vec4 localColour;
layout(location = 4) in vec4 rowX;
layout(location = 5) in vec4 rowY;
layout(location = 6) in vec4 rowZ;
layout(location = 7) in vec4 tint;

#ifdef PLACED
vec3 worldPosition() { return localPosition; }
vec3 worldNormal() { return localNormal; }
#else
vec3 worldPosition() { return vec4(localPosition, 1.0) * mat3x4(rowX, rowY, rowZ); }

vec3 worldNormal()
{
    vec3 unscaled = localNormal / (rowX.xyz * rowX.xyz + rowY.xyz * rowY.xyz + rowZ.xyz * rowZ.xyz);
    return unscaled * mat3(rowX.xyz, rowY.xyz, rowZ.xyz);
}
#endif

void main()
{
    vec3 world = worldPosition();
    gl_Position = viewProjection * vec4(world, 1.0);
#ifndef DEPTH_ONLY
    vec3 facing = normalize(worldNormal());
    vec4 haze = airAlong(sightOf(world));
    finest = finestPlace(world, facing);
    widest = widestPlace(world, facing);
    vec4 base = localColour * tint;
#ifdef GROUNDED
    base = onGround(base, world);
#endif
#ifdef PLAIN
    inSun = shaded(base, world, facing, 1.0, haze);
    inShade = shaded(base, world, facing, 0.0, haze);
#else
    position = world;
    normal = facing;
    colour = base;
    air = haze;
#endif
#endif
#ifdef TEXTURED
    uv = localUv + motion.xy;
#endif
}
#else
uniform sampler2D picture;

#ifdef DEPTH_ONLY
void main()
{
#if defined(TEXTURED) && defined(CUTOUT)
    if (texture(picture, uv).a < 0.5)
        discard;
#endif
}
#elif defined(PLAIN)
out vec4 pixel;

void main() { pixel = mix(inShade, inSun, sunlitShare(finest, widest)); }
#else
out vec4 pixel;

void main()
{
    vec4 base = colour;
#ifdef TEXTURED
    base *= texture(picture, uv);
#endif
#ifdef CUTOUT
    if (base.a < 0.5)
        discard;
#endif
    vec3 facing = normalize(normal);
    // The back of a leaf or a blade is lit like its front, but from its own side.
    facing.xz *= gl_FrontFacing ? 1.0 : -1.0;
    pixel = shaded(base, position, facing, sunlitShare(finest, widest), air);
}
#endif
#endif
