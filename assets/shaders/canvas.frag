in vec2 vUv;
flat in vec2 vEdge;
in vec4 vColor;

uniform sampler2D picture;
uniform float isPremultiplied;

out vec4 result;

void main()
{
    // The bias keeps shrunken sprites crisp.
    vec4 texel = texture(picture, vUv, -0.5);
    float cover = clamp(texel.a * vEdge.x + vEdge.y, 0.0, 1.0);
    result = vec4(vColor.rgb * texel.rgb * mix(cover, 1.0, isPremultiplied), cover) * vColor.a;
}
