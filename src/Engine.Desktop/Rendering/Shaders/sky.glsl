// The sky behind everything: gradient, sun, moon, stars and a sheet of clouds.
#include "frame.glsl"
#include "screen.glsl"

#ifndef VERTEX
#include "air.glsl"

float disc(vec3 direction, vec3 centre, float radius)
{
    return smoothstep(radius, radius * 0.88, distance(direction, centre));
}

vec3 sun(vec3 direction)
{
    vec3 off = direction - sunDirection;
    float halo = 1.0 / (1.0 + dot(off, off) * 260.0);
    return (vec3(1.0, 0.93, 0.78) * disc(direction, sunDirection, 0.027) + (sunGlow * 0.5 + 0.3) * halo) * (1.0 - stars);
}

#ifdef NIGHT
vec3 nightSky(vec3 direction)
{
    vec2 field = direction.xz / (1.0 + abs(direction.y)) * 70.0;
    vec3 chance = fract(floor(field).xyx * vec3(0.1031, 0.1030, 0.0973));
    chance += dot(chance, chance.yxz + 33.33);
    chance = fract((chance.xxy + chance.yzz) * chance.zyx);
    float brightness = chance.z * chance.z;
    brightness *= brightness * brightness * (0.8 + 0.2 * sin(time * 3.0 + chance.x * 40.0));
    float star = saturate(1.0 - distance(fract(field), 0.2 + 0.6 * chance.xy) * 9.0) * brightness * 1.6;

    vec3 off = direction + sunDirection;
    float face = disc(direction, -sunDirection, 0.032);
    float seas = 0.62 + 0.5 * textureLod(noise, off.xy * 5.0 + off.z * 3.0, 1.0).g;
    vec3 halo = vec3(0.16, 0.2, 0.3) / (1.0 + dot(off, off) * 90.0);
    return (vec3(0.85, 0.9, 1.0) * mix(star * saturate(direction.y * 5.0), seas, face) + halo) * stars;
}
#endif

#ifdef CLOUDS
vec4 clouds(vec3 direction)
{
    vec2 at = direction.xz / (max(direction.y, 0.0) + 0.16) * 0.085 + time * vec2(0.0009, 0.0004);
    float wisps = (textureLod(noise, at * 3.7 - time * 0.0011, 0.0).g - 0.5) * 0.2;
    float body = textureLod(noise, at, 0.0).r;
    float sunward = textureLod(noise, at + lightDirection.xz * 0.011 - direction.xz * 0.006, 0.0).r;
    float thickness = body + wisps - mix(0.72, 0.12, cloudCover);
    float lit = saturate(0.72 + (body - sunward) * 4.5 + wisps - thickness * (0.9 + cloudGloom * 0.5));

    vec3 shade = mix(zenith, horizon, 0.68) * (0.95 - 0.35 * cloudGloom);
    vec3 bright = screened(horizon * (1.0 - 0.2 * cloudGloom), min(sqrt(lightColour) * 0.62, 1.0) * (1.0 - 0.55 * stars));
    vec3 colour = screened(mix(shade, bright, lit), glowToward(direction) * 0.5);
    return vec4(colour, smoothstep(0.0, 0.11, thickness) * smoothstep(0.0, 0.16 + 0.6 * cloudGloom, direction.y));
}
#endif

void main()
{
    vec2 off = uv * 2.0 - 1.0;
    vec3 direction = normalize(viewForward + viewRight * off.x + viewUp * off.y);
    vec3 bodies = sun(direction);
#ifdef NIGHT
    bodies += nightSky(direction);
#endif
    float clearness = saturate(direction.y * 30.0 + 0.5) * saturate(4.0 - 4.2 * cloudCover);
    vec3 colour = min(clearSky(direction) + bodies * clearness, 1.0);
#ifdef CLOUDS
    vec4 cloud = clouds(direction);
    colour = mix(colour, cloud.rgb, cloud.a * 0.96);
#endif
    pixel = vec4(mix(colour, hazeColour(direction), saturate(skyHaze * (1.5 - direction.y))), 1.0);
}
#endif
