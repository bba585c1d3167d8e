in vec3 vWay;

uniform vec3 horizonColor;
uniform vec3 topColor;

out vec4 result;

void main()
{
    float height = clamp(normalize(vWay).y / 0.24, 0.0, 1.0);
    result = vec4(mix(horizonColor, topColor, height * (1.6 - 0.6 * height)), 1.0);
}
