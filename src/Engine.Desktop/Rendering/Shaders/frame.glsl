// What every shader knows about the picture being drawn. Mirrors FrameBlock.
// A software driver pays for every uniform that every pixel reads, so shaders do what they can for corners only.
// Light is added up in linear values; "shown" colours are as on screen. We convert with a gamma of 2, which is cheap.

#define MAX_LAMPS 8

layout(std140) uniform Frame
{
    mat4 viewProjection;
    vec3 eye;           float time;
    vec3 viewRight;     float nearPlane;   // right and up reach the picture's edge one metre ahead
    vec3 viewUp;        float farPlane;
    vec3 viewForward;   float hazeDensity;
    vec3 sunDirection;  float stars;
    vec3 lightDirection; float wetness;
    vec3 lightColour;   float wind;
    vec3 skyLight;      float cloudCover;
    vec3 groundLight;   float cloudGloom;
    vec3 zenith;
    vec3 horizon;       float skyHaze;
    vec3 sunGlow;       float flatView;    // 1 without perspective
};

uniform sampler2D noise;   // r, g: two cloudy fields; b, a: the slopes of a rippled one

float saturate(float x) { return clamp(x, 0.0, 1.0); }
vec3 toLinear(vec3 shown) { return shown * shown; }

// Film-like: true to the colour in the middle tones, rolling off softly and paling toward white.
vec3 toShown(vec3 light)
{
    light += max(dot(light, vec3(0.33)) - 1.0, 0.0) * 0.25;
    return sqrt(light * inversesqrt(1.0 + light * light));
}
