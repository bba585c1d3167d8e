// Softens the stairs along the edges of what was drawn with one sample a pixel. It finds which way brightness changes
// across an edge from the four neighbours, and averages along the edge, not across it; where the longer average would
// bring in a brightness that the neighbourhood does not hold, it keeps the shorter one.
//
// Software drawing pays for every texel read, and a filtered read costs four: the shorter average reaches little further
// than the neighbours, up to which it is held, so it is worked out from them and two corners rather than read filtered.
// Built FLAT, it keeps only the pixels on no edge and throws the others away, for the full program to smooth.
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

vec4 at(ivec2 pixel, ivec2 last)
{
    return texelFetch(picture, clamp(pixel, ivec2(0), last), 0);
}

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    ivec2 last = textureSize(picture, 0) - 1;
    vec4 centre = texelFetch(picture, pixel, 0);
    vec4 northward = at(pixel + ivec2(0, 1), last);
    vec4 southward = at(pixel - ivec2(0, 1), last);
    vec4 eastward = at(pixel + ivec2(1, 0), last);
    vec4 westward = at(pixel - ivec2(1, 0), last);
    float middle = brightness(centre);
    float north = brightness(northward);
    float south = brightness(southward);
    float east = brightness(eastward);
    float west = brightness(westward);

    float darkest = min(middle, min(min(north, south), min(east, west)));
    float brightest = max(middle, max(max(north, south), max(east, west)));
    bool isEdge = brightest - darkest >= max(least, brightest * share);
#ifdef FLAT
    if (isEdge)
        discard;
    result = centre;
    return;
#endif

    // Across the edge brightness changes fastest; the average runs at right angles to that, and the gentler the slope of
    // the edge against the pixel grid, the further it reaches. In pixels.
    vec2 along = vec2(south - north, east - west);
    float damping = max((north + south + east + west) * 0.25 * share, 1.0 / 128.0);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + damping), -reach, reach);

    // The mean of two filtered reads a sixth of the way along each side: both lean on the centre, on the neighbours across
    // each axis alike, and on one pair of opposite corners, the pair that the edge runs between.
    vec2 lean = min(abs(along) / 6.0, 1.0);
    ivec2 corner = ivec2(along.x * along.y >= 0.0 ? 1 : -1, 1);
    vec4 corners = 0.5 * (at(pixel + corner, last) + at(pixel - corner, last));
    vec4 near = (1.0 - lean.x) * (1.0 - lean.y) * centre
              + lean.x * (1.0 - lean.y) * 0.5 * (eastward + westward)
              + (1.0 - lean.x) * lean.y * 0.5 * (northward + southward)
              + lean.x * lean.y * corners;
    vec2 halfway = along * 0.5 * texel;
    vec4 far = near * 0.5 + 0.25 * (texture(picture, vUv - halfway) + texture(picture, vUv + halfway));
    float farBrightness = brightness(far);
    vec4 smoothed = farBrightness < darkest || farBrightness > brightest ? near : far;

    result = isEdge ? smoothed : centre;
}
