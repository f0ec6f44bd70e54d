// Paints a whole terrain's ground once, from above and without its finest pattern, for terrain.glsl's BAKED form.
#include "frame.glsl"
#include "screen.glsl"
#include "ground.glsl"

#ifndef VERTEX
uniform sampler2D heights;

void main()
{
    vec3 position = corner.xyz + vec3(uv.x * extent.y, texture(heights, samplePlace(uv)).r * extent.z, uv.y * extent.y);
    Ground ground = groundAt(position, uv, vec4(0.0));
    // One number says both: above one half how glossy it is, below that how grassy.
    float kind = ground.gloss > 0.2 ? ground.gloss * (0.85 + ground.dip * 0.5) : -2.0 * ground.strengths.x;
    pixel = vec4(ground.colour * (1.0 - 0.14 * ground.shade), 0.5 + 0.5 * kind);
}
#endif
