layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;

// One for each instance: the rows of its placement, its colour, and its gloss, rim, glow and share of the fog.
layout(location = 4) in vec4 rowX;
layout(location = 5) in vec4 rowY;
layout(location = 6) in vec4 rowZ;
layout(location = 7) in vec4 tint;
layout(location = 8) in vec4 surface;

uniform mat4 toClip;

#ifndef DEPTH
uniform mat4 toShadow;
uniform vec3 eye;
uniform float shadowTexel;

out vec4 vColor;
out vec3 vToEye;
out vec3 vNormal;
out vec3 vShadow;
out vec2 vUv;
flat out vec4 vSurface;
#endif

void main()
{
    vec4 local = vec4(position, 1.0);
    vec3 world = vec3(dot(rowX, local), dot(rowY, local), dot(rowZ, local));
    gl_Position = toClip * vec4(world, 1.0);

#ifndef DEPTH
    // The cofactors turn normals rightly under any stretch.
    vec3 across = cross(rowY.xyz, rowZ.xyz);
    vec3 turned = vec3(dot(across, normal), dot(cross(rowZ.xyz, rowX.xyz), normal), dot(cross(rowX.xyz, rowY.xyz), normal));
    vNormal = turned * inversesqrt(dot(turned, turned) + 1e-30) * sign(dot(rowX.xyz, across));

    // Looking the shadow up from a little above the surface keeps it from shading itself.
    vShadow = (toShadow * vec4(world + vNormal * shadowTexel * 2.0, 1.0)).xyz;
    vColor = color * tint;
    vToEye = eye - world;
    vUv = uv;
    vSurface = surface;
#endif
}
