// Meshes, any number of copies at once. DEPTH_ONLY draws them into a shadow map.
#include "frame.glsl"

uniform vec4 finish;   // gloss, metal, glow, 1 if unlit
uniform vec4 motion;   // texture offset, sway, 1 if it adds light rather than covering

#ifndef DEPTH_ONLY
#include "air.glsl"
#include "lighting.glsl"
PASSED vec3 position;
PASSED vec3 normal;
PASSED vec4 colour;
PASSED vec3 finest;
PASSED vec3 widest;
PASSED vec4 air;
#endif
#ifdef TEXTURED
PASSED vec2 uv;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 localPosition;
layout(location = 1) in vec3 localNormal;
layout(location = 2) in vec2 localUv;
layout(location = 3) in vec4 localColour;
layout(location = 4) in vec4 rowX;
layout(location = 5) in vec4 rowY;
layout(location = 6) in vec4 rowZ;
layout(location = 7) in vec4 tint;

// A smooth wave in -1..1 with a period of 1, far cheaper than a sine.
vec2 wave(vec2 phase)
{
    vec2 saw = abs(fract(phase) * 2.0 - 1.0);
    return saw * saw * (6.0 - 4.0 * saw) - 1.0;
}

void main()
{
    vec4 local = vec4(localPosition, 1.0);
    vec3 world = vec3(dot(rowX, local), dot(rowY, local), dot(rowZ, local));
    vec2 gust = wave(time * vec2(0.31, 0.23) + rowX.w * 0.043 + rowZ.w * 0.031);
    world.xz += gust * (motion.z * (0.5 + 2.0 * wind) * max(world.y - rowY.w, 0.0));
    gl_Position = viewProjection * vec4(world, 1.0);
#ifndef DEPTH_ONLY
    vec3 unscaled = localNormal / (rowX.xyz * rowX.xyz + rowY.xyz * rowY.xyz + rowZ.xyz * rowZ.xyz);
    position = world;
    normal = normalize(vec3(dot(rowX.xyz, unscaled), dot(rowY.xyz, unscaled), dot(rowZ.xyz, unscaled)));
    colour = localColour * tint;
    finest = finestPlace(world, normal);
    widest = widestPlace(world, normal);
    air = airAlong(sightOf(world));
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
    vec3 albedo = toLinear(base.rgb) * (1.0 - 0.25 * wetness);
    Surface surface = Surface(albedo, facing, finish.x, finish.y, sunlitShare(finest, widest));
    vec3 light = diffuseLight(surface, position) + albedo * finish.z;
#ifdef GLOSSY
    surface.gloss += (1.0 - surface.gloss) * 0.4 * wetness;
    vec3 mirrored = mirroredLight(surface, sightOf(position).xyz);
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
    shown = mix(shown, air.rgb * (1.0 - motion.w), saturate(air.a));
#ifdef BLENDED
    pixel = vec4(shown, 1.0 - motion.w) * base.a;
#else
    pixel = vec4(shown, 1.0);
#endif
}
#endif
#endif
