// One step of shrinking or growing a picture while blurring it. BRIGHT keeps only what is bright enough to bloom.
#include "frame.glsl"
#include "screen.glsl"

#ifndef VERTEX
uniform sampler2D picture;

vec3 tap(vec2 at)
{
    vec3 colour = textureLod(picture, at, 0.0).rgb;
#ifdef BRIGHT
    float excess = saturate((max(colour.r, max(colour.g, colour.b)) - 0.86) / 0.14);
    colour *= colour * excess * excess;
#endif
    return colour;
}

void main()
{
    vec2 texel = 1.0 / vec2(textureSize(picture, 0));
    vec2 other = vec2(texel.x, -texel.y);
    // The alpha is the share of a coarser level when it is laid over a finer one.
    pixel = vec4((tap(uv + texel) + tap(uv - texel) + tap(uv + other) + tap(uv - other)) * 0.25, 1.0);
#ifdef GROW
    pixel *= 0.65;
#endif
}
#endif
