// Darkens corners and what lies under things, judged from the depth buffer. APPLY smooths it onto the picture.
#include "frame.glsl"
#include "screen.glsl"

#ifndef VERTEX
#ifdef APPLY
uniform sampler2D picture;

void main()
{
    // Four taps, each on the corner between four texels, average the 4 by 4 block over which the sampling pattern
    // repeats. They must start from a corner: anywhere else the texels are weighed unevenly and the pattern shows.
    vec2 size = vec2(textureSize(picture, 0));
    vec2 texel = 1.0 / size;
    vec2 corner = floor(uv * size + 0.5) * texel;
    vec2 other = vec2(texel.x, -texel.y);
    float open = textureLod(picture, corner + texel, 0.0).r + textureLod(picture, corner - texel, 0.0).r
        + textureLod(picture, corner + other, 0.0).r + textureLod(picture, corner - other, 0.0).r;
    pixel = vec4(vec3(open * 0.25), 1.0);
}
#else
uniform sampler2D depth;

const float REACH = 1.1;
const int PAIRS = 4;

float nearnessAt(vec2 at) { return 1.0 / metresAhead(textureLod(depth, at, 0.0).r); }

void main()
{
    vec2 size = vec2(textureSize(depth, 0));
    vec2 centre = (floor(uv * size) + 0.5) / size;
    float nearness = nearnessAt(centre);
    float metres = 1.0 / nearness;
    vec2 radius = min(REACH * nearness, 0.16) * 0.5 / vec2(length(viewRight), length(viewUp));
    ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
    float turn = float((cell.x * 5 + cell.y * 7 + (cell.x & cell.y) * 4) & 15) / 16.0;
    vec2 spoke = vec2(cos(turn * 6.283), sin(turn * 6.283));

    // On a plane, the nearness of two opposite points averages to the centre's. What is left over is a hollow.
    float hidden = 0.0;
    for (int i = 0; i < PAIRS; i++)
    {
        float share = (float(i) + 0.3 + fract(turn * 5.0) * 0.7) / float(PAIRS);
        vec2 offset = round(spoke * radius * share * size) / size;
        vec2 rise = (vec2(nearnessAt(centre + offset), nearnessAt(centre - offset)) * metres - 1.0) * metres;
        float belongs = saturate(2.0 - max(rise.x, rise.y) / (REACH * 1.3));
        hidden += saturate((rise.x + rise.y) / (REACH * share * 1.6) - 0.08) * belongs;
        spoke = mat2(-0.737, 0.675, -0.675, -0.737) * spoke;
    }
    float strength = 0.8 * saturate(1.5 - metres / 50.0) * exp2(-2.5 * metres * hazeDensity);
    pixel = vec4(1.0 - min(hidden / float(PAIRS) * strength, 0.55));
}
#endif
#endif
