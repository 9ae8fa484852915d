// One triangle that covers the viewport at the far plane.
uniform vec4 area;
out vec2 texel;

void main()
{
    vec2 corner = vec2((gl_VertexID & 1) * 2, gl_VertexID & 2);
    texel = area.xy + corner * area.zw;
    gl_Position = vec4(corner * 2.0 - 1.0, 1, 1);
}
