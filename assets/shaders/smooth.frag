// Softens the stairs along the edges of what was drawn with one sample a pixel. It finds which way brightness changes
// across an edge from the four neighbours, and averages along the edge, not across it; where the longer average would
// bring in a brightness that the neighbourhood does not hold, it keeps the shorter one.
in vec2 vUv;

uniform sampler2D picture;
uniform vec2 texel;

out vec4 result;

// The smallest contrast worth smoothing: in brightness, and as a share of the brightest neighbour.
const float least = 1.0 / 24.0;
const float share = 1.0 / 8.0;
// How far along an edge the average reaches, in pixels.
const float reach = 8.0;

float brightness(vec4 color)
{
    return dot(color.rgb, vec3(0.299, 0.587, 0.114));
}

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    ivec2 last = textureSize(picture, 0) - 1;
    vec4 centre = texelFetch(picture, pixel, 0);
    float middle = brightness(centre);
    float north = brightness(texelFetch(picture, min(pixel + ivec2(0, 1), last), 0));
    float south = brightness(texelFetch(picture, max(pixel - ivec2(0, 1), 0), 0));
    float east = brightness(texelFetch(picture, min(pixel + ivec2(1, 0), last), 0));
    float west = brightness(texelFetch(picture, max(pixel - ivec2(1, 0), 0), 0));

    float darkest = min(middle, min(min(north, south), min(east, west)));
    float brightest = max(middle, max(max(north, south), max(east, west)));

    // Across the edge brightness changes fastest; the average runs at right angles to that, and the gentler the slope of
    // the edge against the pixel grid, the further it reaches.
    vec2 along = vec2(south - north, east - west);
    float damping = max((north + south + east + west) * 0.25 * share, 1.0 / 128.0);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + damping), -reach, reach) * texel;

    vec4 near = 0.5 * (texture(picture, vUv - along / 6.0) + texture(picture, vUv + along / 6.0));
    vec4 far = near * 0.5 + 0.25 * (texture(picture, vUv - along * 0.5) + texture(picture, vUv + along * 0.5));
    float farBrightness = brightness(far);
    vec4 smoothed = farBrightness < darkest || farBrightness > brightest ? near : far;

    result = brightest - darkest >= max(least, brightest * share) ? smoothed : centre;
}
