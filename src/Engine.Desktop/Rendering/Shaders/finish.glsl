// The last step: lens, smoothed edges, bloom and grading. PLAIN is for an opaque picture through a true lens.
// INTERFACE lays the UI's layer over the result.
#include "frame.glsl"
#include "screen.glsl"

#ifndef VERTEX
uniform sampler2D picture;
uniform sampler2D bloom;
uniform sampler2D depth;
uniform vec4 lens;    // distortion, vignette, focus distance, blur of the far distance in picture heights
uniform vec4 grade;   // contrast, saturation, bloom
uniform vec4 gain;
#ifdef INTERFACE
uniform sampler2D interfaceLayer;   // premultiplied, blue first, from the top of the window down
#endif

const vec3 LUMA = vec3(0.299, 0.587, 0.114);

vec4 tap(vec2 at) { return textureLod(picture, at, 0.0); }

#if defined(FOCUS)
float blurAt(vec2 at) { return min(abs(1.0 - lens.z / metresAhead(textureLod(depth, at, 0.0).r)) * lens.w, 0.016); }

vec4 colourAt(vec2 at, vec2 texel)
{
    float radius = blurAt(at);
    vec2 spoke = vec2(1.0, 0.0);
    vec4 sum = tap(at);
    float total = 1.0;
    for (int i = 0; i < 32; i++)
    {
        float reach = radius * sqrt((float(i) + 0.5) / 32.0);
        vec2 other = at + spoke * reach * vec2(texel.x / texel.y, 1.0);
        // A sharp thing must not smear into the blur around it.
        float weight = saturate((blurAt(other) - reach) / texel.y + 1.0);
        sum += tap(other) * weight;
        total += weight;
        spoke = mat2(-0.737, 0.675, -0.675, -0.737) * spoke;
    }
    return sum / total;
}
#elif defined(SMOOTH_EDGES)
// Finds the direction of an edge from four diagonal taps, and blurs along it.
vec4 colourAt(vec2 at, vec2 texel)
{
    vec4 centre = tap(at);
    vec2 diagonal = texel * 0.5;
    vec4 around = vec4(
        dot(tap(at - diagonal).rgb, LUMA), dot(tap(at + vec2(diagonal.x, -diagonal.y)).rgb, LUMA),
        dot(tap(at + vec2(-diagonal.x, diagonal.y)).rgb, LUMA), dot(tap(at + diagonal).rgb, LUMA));
    float lowest = min(min(around.x, around.y), min(around.z, around.w));
    float highest = max(max(around.x, around.y), max(around.z, around.w));

    vec2 along = vec2(around.z + around.w - around.x - around.y, around.x + around.z - around.y - around.w);
    along /= max(length(along), 1e-4);
    vec2 far = clamp(along / (min(abs(along.x), abs(along.y)) * 4.0 + 1e-3), -2.0, 2.0);
    vec4 narrow = (tap(at + along * diagonal) + tap(at - along * diagonal)) * 0.5;
    vec4 wide = narrow * 0.5 + (tap(at + far * texel) + tap(at - far * texel)) * 0.25;
    float luma = dot(wide.rgb, LUMA);
    return mix(centre, luma < lowest || luma > highest ? narrow : wide, saturate((highest - lowest) * 30.0 - 0.6));
}
#elif defined(SAME_SIZE)
vec4 colourAt(vec2 at, vec2 texel) { return texelFetch(picture, ivec2(gl_FragCoord.xy), 0); }
#else
vec4 colourAt(vec2 at, vec2 texel) { return tap(at); }
#endif

void main()
{
    vec2 off = uv * 2.0 - 1.0;
    float rim = dot(off, off) * 0.5;
#ifdef PLAIN
    vec2 at = uv;
    vec4 source = vec4(colourAt(at, 1.0 / vec2(textureSize(picture, 0))).rgb, 1.0);
#else
    // Scaled so that the corners never reach outside the picture.
    vec2 at = off * (1.0 + lens.x * rim) / (1.0 + max(lens.x, 0.0)) * 0.5 + 0.5;
    vec4 source = colourAt(at, 1.0 / vec2(textureSize(picture, 0)));
#endif
    vec3 colour = source.rgb / max(source.a, 0.004);
#ifdef BLOOM
    vec3 glow = min(textureLod(bloom, at, 0.0).rgb * grade.z, 1.0);
    colour += glow * (1.0 - colour);
#endif
    colour = min(colour * gain.rgb, 1.0);
    colour = mix(colour, colour * colour * (3.0 - 2.0 * colour), 0.14);
    colour = mix(vec3(dot(colour, LUMA)), colour, grade.y);
    colour = ((colour - 0.45) * grade.x + 0.45) * saturate(1.0 - lens.y * rim * (0.5 + rim));
    // A little noise hides the bands of the sky's gradient.
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) - 0.5;
    pixel = vec4(colour + dither / 255.0, source.a);
#ifdef INTERFACE
    vec4 ui = texelFetch(interfaceLayer, ivec2(gl_FragCoord.x, float(textureSize(interfaceLayer, 0).y) - gl_FragCoord.y), 0);
    pixel = pixel * (1.0 - ui.a) + ui.bgra;
#endif
}
#endif
