// Water over a bed whose heights give its depth. The result is premultiplied.
#include "frame.glsl"

PASSED vec3 position;

#ifdef VERTEX
layout(location = 0) in vec3 localPosition;
uniform mat4 toWorld;

void main()
{
    position = (toWorld * vec4(localPosition, 1.0)).xyz;
    gl_Position = viewProjection * vec4(position, 1.0);
}
#else
#include "air.glsl"
#include "lighting.glsl"
#include "ground.glsl"

uniform vec4 shallow;   // w: metres of clarity
uniform vec4 deep;      // w: glow
uniform vec4 flow;      // metres drifted so far, speed
out vec4 pixel;

float depthUnder(vec3 point)
{
    vec2 across = (point.xz - corner.xz) / extent.y;
    float under = point.y - corner.y - textureLod(heights, samplePlace(across), 0.0).r * extent.z;
    // Beyond the terrain its edge would be drawn out in straight streaks of dry bed. The land there stands in front
    // of the water wherever it rises above it, so the water only takes a middling depth.
    vec2 outside = max(-across, across - 1.0) * extent.y;
    return mix(under, max(under, 4.0), saturate(max(outside.x, outside.y) / 40.0));
}

#ifdef MIRRORS
uniform sampler2D picture;   // the solid world, as drawn so far
uniform sampler2D depth;

// Follows the mirrored ray over the picture until it passes behind something. Alpha is how sure the find is.
vec4 mirroredScene(vec3 direction, float metres)
{
    vec4 start = viewProjection * vec4(position, 1.0);
    vec4 pace = viewProjection * vec4(direction, 0.0);
    float before = 0.0;
    float along = 0.4 + metres * 0.03;
    float after = -1.0;
    for (int i = 0; i < 11; i++)
    {
        vec4 clip = start + pace * along;
        vec3 at = clip.xyz / clip.w * 0.5 + 0.5;
        float stored = textureLod(depth, at.xy, 0.0).r;
        // Whatever is nearer than the water itself stands in front of the ray, not in its way.
        bool behind = stored < at.z && stored > start.z / start.w * 0.5 + 0.5;
        after = behind ? along : after;
        before = behind ? before : along;
        along = after < 0.0 ? along * 2.1 : (before + after) * 0.5;
    }
    vec4 clip = start + pace * max(after, 0.0);
    vec2 at = clip.xy / clip.w;
    float sure = after < 0.0 ? 0.0 : saturate((1.0 - at.y) * 8.0) * saturate((1.1 - abs(at.x)) * 10.0);
    return vec4(textureLod(picture, at * 0.5 + 0.5, 0.0).rgb, sure);
}
#endif

void main()
{
    vec4 sight = sightOf(position);
    vec2 drifted = position.xz - flow.xy;
    vec4 swell = texture(noise, drifted / 31.0 + time * vec2(0.006, 0.004));
    vec4 ripple = texture(noise, drifted.yx / 8.3 - time * vec2(0.017, 0.023));
    float choppy = (0.07 + 0.14 * wind + 0.05 * min(flow.z, 2.0)) / (1.0 + sight.w * 0.035);
    vec2 slope = (swell.ba + ripple.ab - 1.0) * choppy;
    vec3 normal = normalize(vec3(slope.x, 1.0, slope.y));

    float metres = max(depthUnder(position), 0.0);
    float murk = 1.0 - exp2(-metres / shallow.w * (1.6 + 1.6 * (1.0 - abs(sight.y))));
    vec3 albedo = toLinear(mix(shallow.rgb, deep.rgb, murk * murk));
    float lapping = 0.05 * sin(time * 1.3 + swell.r * 14.0);
    float foam = smoothstep(0.0, 0.12, ripple.g * (0.42 + 0.08 * min(flow.z, 2.0)) + lapping - metres * 1.2 - 0.06) * 0.55;

    float sunlit = sunlitShare(finestPlace(position, normal), widestPlace(position, normal));
    Surface surface = Surface(mix(albedo, vec3(0.75), foam), normal, 0.9, 0.0, sunlit);
    vec3 light = diffuseLight(surface, position);
    // Lava: a dark crust with glowing cracks.
    float molten = saturate(deep.w);
    float heat = smoothstep(0.35, 0.7, swell.r * 0.6 + ripple.g * 0.4);
    light = mix(light, toLinear(mix(deep.rgb, shallow.rgb, heat)) * deep.w * (0.15 + heat), molten);
    vec4 body = vec4(toShown(light), 1.0) * max(max(0.2 + 0.78 * murk, foam), molten);

    vec3 bounced = reflect(sight.xyz, normal);
    bounced.y = abs(bounced.y);
    vec3 mirrored = clearSky(bounced);
#ifdef MIRRORS
    vec4 scene = mirroredScene(bounced, sight.w);
    mirrored = mix(mirrored, scene.rgb, scene.a);
#else
    mirrored *= mix(vec3(0.5, 0.58, 0.55), vec3(1.0), saturate(bounced.y * 6.0));
#endif
    float mirror = (0.1 + 0.7 * sqrt(fresnel(normal, sight.xyz))) * (1.0 - foam) * (1.0 - molten);
    vec4 colour = mix(body, vec4(mirrored, 1.0), gl_FrontFacing ? mirror : 0.3);
    colour.rgb += lightColour * (highlight(normal, sight.xyz, 0.9) * surface.sunlit * mirror * 0.05);
    vec4 air = airAlong(sight);
    pixel = mix(colour, vec4(air.rgb, 1.0), air.a) * saturate(metres * 14.0);
}
#endif
