// The colour of clear sky and of haze, as shown.

vec3 glowToward(vec3 direction)
{
    float toSun = dot(direction, sunDirection) * 0.5 + 0.5;
    float wide = toSun * toSun;
    wide *= wide;
    float narrow = wide * wide;
    narrow *= narrow;
    return sunGlow * (wide * 0.42 + narrow * narrow * 0.4);
}

vec3 screened(vec3 a, vec3 b) { return a + b - a * b; }

vec3 hazeColour(vec3 direction) { return screened(horizon, glowToward(direction)); }

vec3 clearSky(vec3 direction)
{
    float low = 1.0 - saturate(direction.y);
    low *= low;
    float band = low * low;
    return screened(mix(zenith, horizon, band * 0.55 + low * 0.45), glowToward(direction) * (0.45 + 0.55 * band));
}

float hazeAt(float metres) { return 1.0 - exp2(-1.44 * metres * hazeDensity); }

// The colour that air lends to what is seen along a line of sight, and (a) how much of the thing it hides. It is blue
// while it is thin, and the horizon's colour where it hides all.
vec4 airAlong(vec4 sight)
{
    float haze = hazeAt(sight.w);
    float blue = (1.0 - skyHaze) * 0.5 * (1.0 - haze * haze * haze);
    return vec4(screened(mix(horizon, zenith, blue), glowToward(sight.xyz)), haze);
}
