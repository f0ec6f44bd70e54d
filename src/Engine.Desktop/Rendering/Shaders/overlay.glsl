// Copies rectangles of the UI's layer to the same place in the window.
PASSED vec2 uv;

#ifdef VERTEX
// Corner and size, as shares of the window from its top left.
uniform vec4 areas[64];

const vec2 corners[6] = vec2[](vec2(0, 0), vec2(1, 0), vec2(0, 1), vec2(0, 1), vec2(1, 0), vec2(1, 1));

void main()
{
    vec4 area = areas[gl_VertexID / 6];
    uv = area.xy + area.zw * corners[gl_VertexID % 6];
    gl_Position = vec4(uv.x * 2.0 - 1.0, 1.0 - uv.y * 2.0, 0.0, 1.0);
}
#else
uniform sampler2D picture;
out vec4 pixel;

void main() { pixel = texelFetch(picture, ivec2(uv * vec2(textureSize(picture, 0))), 0).bgra; }
#endif
