#ifdef DEPTH
void main() { }
#else
in vec4 vColor;
in vec3 vToEye;
in vec3 vNormal;
in vec3 vShadow;
in vec2 vUv;
flat in vec4 vSurface;

uniform sampler2D picture;
uniform sampler2DShadow shadowMap;
uniform float isPremultiplied;
uniform float shadowStrength;
uniform float shadowStep;
uniform vec3 eye;
uniform vec3 toSun;
uniform vec3 sunColor;
uniform vec3 fogColor;
uniform vec2 fogRamp;

out vec4 result;

// Shadows thin out towards the rim of the map rather than ending at it.
float shadowReach()
{
    vec3 offCentre = abs(vShadow - 0.5);
    return shadowStrength * clamp((0.5 - max(max(offCentre.x, offCentre.y), offCentre.z)) * 12.0, 0.0, 1.0);
}

#ifdef WATER
uniform vec3 farColor;
uniform vec3 horizonColor;
uniform vec2 viewRight;
uniform float time;

// Each square of the sea holds one streak of foam, which swells and shrinks and always lies across the view.
float foam(vec2 place, float range)
{
    vec2 squares = place / 3.4 + time * vec2(0.05, -0.03);
    vec2 square = floor(squares);
    vec3 luck = fract(square.xyx * vec3(0.1031, 0.1030, 0.0973));
    luck += dot(luck, luck.yxz + 33.33);
    luck = fract((luck.xxy + luck.yzz) * luck.zyx);

    vec2 offset = squares - square - 0.5 - (luck.xy - 0.5) * 0.36;
    float swell = clamp(abs(fract(luck.z * 7.0 + time * 0.11) - 0.5) * 4.0 - 0.6, 0.0, 1.0);
    float along = max(abs(dot(offset, viewRight)) - swell * (0.08 + 0.17 * luck.z), 0.0);
    float deep = dot(offset, vec2(-viewRight.y, viewRight.x));
    float blur = 0.002 + range * range * 0.000007;
    float width = min(0.03 + range * 0.0006, 0.07) * min(swell * 3.0, 1.0);
    return clamp((width - length(vec2(along, deep))) / blur, 0.0, 1.0);
}

void main()
{
    float range = length(vToEye);
    vec2 place = eye.xz - vToEye.xz;
    vec3 water = mix(vColor.rgb, farColor, clamp((range - 15.0) / 70.0, 0.0, 1.0));
    water = mix(water, vec3(1.0), foam(place, range) * 0.42);
    water = mix(water, water * vec3(0.7, 0.84, 0.93), shadowReach() * (1.0 - texture(shadowMap, vShadow)));
    result = vec4(mix(water, horizonColor, smoothstep(0.0, 1.0, range * fogRamp.x + fogRamp.y)), 1.0);
}
#else

#ifdef LIT
float sunlight()
{
#ifndef SHADOWED
    // Wholly beyond the map, where no shadow falls.
    return 1.0;
#else
    // Two lookups a texel apart across a diagonal, each blending the four texels around it, soften an edge over about two
    // texels. Software drawing pays for every texel read, and these reads are the largest part of filling in the solids:
    // four lookups took an eighth longer, for edges that look the same. In a picture of the walk one pixel in a thousand
    // differs by more than 6 of 255, and the few that differ more lie where the picture's smoothing chose otherwise.
    vec3 spread = vec3(0.7, -0.7, 0.0) * shadowStep;
    float open = texture(shadowMap, vShadow + spread) + texture(shadowMap, vShadow - spread);
    return 1.0 - shadowReach() * (1.0 - open * 0.5);
#endif
}

// Works on squared colours, a cheap likeness of linear light.
vec3 lit(vec3 base, vec3 toEye)
{
    vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
    float sun = max(dot(normal, toSun), 0.0) * sunlight();
    vec3 skylight = mix(vec3(0.50, 0.47, 0.58), vec3(0.57, 0.60, 0.68), normal.y * 0.5 + 0.5);
    vec3 paint = base * base;
    vec3 light = paint * (skylight + vSurface.z + sunColor * (sun * 0.5));

    float glint = max(dot(normal, normalize(toSun + toEye)), 0.0);
    glint /= 40.0 - 39.0 * glint;
    float rim = 1.0 - max(dot(normal, toEye), 0.0);
    light += sunColor * (glint * glint * sun * vSurface.x * 0.4) + (paint * 0.7 + 0.5) * (rim * rim * rim * vSurface.y);
    return sqrt(light);
}
#endif

void main()
{
    vec4 color = vColor;
    float range = length(vToEye);
#ifdef TEXTURED
    vec4 texel = texture(picture, vUv);
    color *= vec4(texel.rgb / mix(1.0, max(texel.a, 0.004), isPremultiplied), texel.a);
#endif
#ifdef LIT
    color.rgb = lit(color.rgb, vToEye / range);
#endif
    color.rgb = mix(color.rgb, fogColor, smoothstep(0.0, 1.0, range * fogRamp.x + fogRamp.y) * vSurface.w);
    result = vec4(min(color.rgb, 1.0) * color.a, color.a);
}
#endif
#endif
