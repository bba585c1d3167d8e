layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec2 edge;
layout(location = 3) in vec4 color;

uniform mat4 toClip;

out vec2 vUv;
flat out vec2 vEdge;
out vec4 vColor;

void main()
{
    vUv = uv;
    vEdge = edge;
    vColor = color;
    gl_Position = toClip * vec4(position, 0.0, 1.0);
}
