// Particles, lamp halos and cables: quads that already face the camera. The result is premultiplied.
#include "frame.glsl"

PASSED vec4 colour;
PASSED vec4 spot;   // place on the quad in -1..1, shape, seed

#ifdef VERTEX
#include "air.glsl"
#include "lighting.glsl"
layout(location = 0) in vec4 place;   // w: glow; 0 is lit, below 0 is plain colour
layout(location = 1) in vec4 cornerSpot;
layout(location = 2) in vec4 tint;

void main()
{
    gl_Position = viewProjection * vec4(place.xyz, 1.0);
    spot = cornerSpot;
    vec4 sight = sightOf(place.xyz);
    vec3 up = vec3(0.0, 1.0, 0.0);
    float sunlit = sunlitShare(finestPlace(place.xyz, up), widestPlace(place.xyz, up));
    vec3 light = skyLight + lightColour * (0.45 * sunlit) + lampLight(place.xyz, up);
    vec4 air = airAlong(sight);
    vec3 covering = place.w < 0.0 ? tint.rgb : mix(toShown(toLinear(tint.rgb) * light), air.rgb, air.a);
    colour = (place.w > 0.0 ? vec4(tint.rgb * place.w * (1.0 - hazeAt(sight.w * 0.5)), 0.0) : vec4(covering, 1.0)) * tint.a;
}
#else
out vec4 pixel;

// As in SpriteShape.
const float PUFF = 0.0, DOT = 1.0, CLOD = 2.0, HALO = 3.0, CORD = 4.0;

void main()
{
    float radius = length(spot.xy);
    float inside = saturate(1.0 - radius);
    float lumps = textureLod(noise, spot.xy * 0.13 + spot.w * vec2(7.0, 13.0), 0.0).r;
    float shape = spot.z - 0.5;
    float shade = 1.0;
    float cover;
    if (shape < PUFF)
    {
        cover = smoothstep(0.0, 0.9, inside * (0.1 + 1.8 * lumps));
        shade = 0.82 + 0.3 * lumps;
    }
    else if (shape < DOT)
        cover = inside * inside * (3.0 - 2.0 * inside);
    else if (shape < CLOD)
    {
        cover = saturate((inside + lumps - 0.78) * 14.0) * saturate(inside * 14.0);
        shade = 0.85 + 0.25 * spot.y;
    }
    else if (shape < HALO)
        cover = inside * inside * (0.3 + 1.6 / (1.0 + radius * radius * 70.0));
    else
    {
        cover = saturate((1.0 - abs(spot.x)) * 4.0);
        shade = 1.1 - 0.5 * spot.x * spot.x;
    }
    pixel = vec4(colour.rgb * shade, colour.a) * cover;
}
#endif
