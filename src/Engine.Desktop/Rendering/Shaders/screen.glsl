// One triangle over the whole picture, as far away as can be.
PASSED vec2 uv;

#ifdef VERTEX
void main()
{
    uv = vec2(gl_VertexID & 2, (gl_VertexID << 1) & 2);
    gl_Position = vec4(uv * 2.0 - 1.0, 1.0, 1.0);
}
#else
out vec4 pixel;

// Metres ahead of the camera, for a value of the depth buffer.
float metresAhead(float stored) { return nearPlane * farPlane / (farPlane - stored * (farPlane - nearPlane)); }
#endif
