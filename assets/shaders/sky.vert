// The view's forward axis, and the steps from it to the right and top edges of the picture.
uniform vec3 forward;
uniform vec3 right;
uniform vec3 up;

out vec3 vWay;

void main()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0;
    vWay = forward + right * corner.x + up * corner.y;
    gl_Position = vec4(corner, 1.0, 1.0);
}
