// Rain and snow: one triangle a drop, each falling through a box that wraps around the camera.
#include "frame.glsl"

PASSED vec4 colour;
PASSED vec2 spot;

#ifdef VERTEX
#include "air.glsl"
#include "lighting.glsl"
uniform vec4 fallen;   // how far the air has moved, wrapped to the box; w: metres of flutter
uniform vec4 streak;   // half of a drop's length, as a vector; w: half its width
uniform vec4 look;     // box size, opacity, metres that a pixel spans one metre away

vec3 scattered(uint index)
{
    uvec3 bits = (index + 1u) * uvec3(0x9E3779B1u, 0x85EBCA77u, 0xC2B2AE3Du);
    bits = (bits ^ (bits >> 15u)) * 0x2C1B3C6Du;
    return vec3((bits ^ (bits >> 13u)) >> 8u) / 16777216.0;
}

void main()
{
    int tip = gl_VertexID % 3;
    spot = tip == 0 ? vec2(0.0, 2.0) : vec2(tip == 1 ? 1.73 : -1.73, -1.0);
    vec3 chance = scattered(uint(gl_VertexID / 3));
    vec3 centre = eye + viewForward * look.x * 0.4;
    vec3 drop = chance * look.x + fallen.xyz + sin(time * vec3(1.1, 0.7, 0.9) + chance.zxy * 60.0) * fallen.w;
    drop = centre + (fract((drop - centre) / look.x) - 0.5) * look.x;

    vec4 sight = sightOf(drop);
    // Never thinner than a pixel, or it would flicker; it grows fainter instead.
    float width = max(streak.w, sight.w * look.z * 0.8);
    vec3 side = normalize(cross(streak.xyz, sight.xyz));
    vec3 along = streak.xyz + cross(sight.xyz, side) * width;
    gl_Position = viewProjection * vec4(drop + side * (width * spot.x) + along * spot.y, 1.0);

    vec3 light = skyLight * 1.6 + lightColour * 0.5 + lampLight(drop, -sight.xyz) * 1.5;
    float outsideCab = saturate(sight.w - 1.5);
    colour = vec4(toShown(light), 1.0) * (look.y * outsideCab * sqrt(streak.w / width));
}
#else
out vec4 pixel;

void main() { pixel = colour * saturate(1.4 - 1.4 * length(spot)); }
#endif
