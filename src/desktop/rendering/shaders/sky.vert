uniform mat4 screenToDirection;
out vec3 direction;

void main()
{
    vec2 corner = vec2((gl_VertexID & 1) * 4, (gl_VertexID & 2) * 2) - 1.0;
    direction = (screenToDirection * vec4(corner, 1, 1)).xyz;
    gl_Position = vec4(corner, 1, 1);
}
