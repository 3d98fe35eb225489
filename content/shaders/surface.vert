layout(location = 0) in vec4 positionAndGlow;
layout(location = 1) in vec4 normalAndGloss;
layout(location = 2) in vec4 vertexColor;
layout(location = 3) in vec2 vertexUv;
layout(location = 4) in mat3x4 world;
layout(location = 7) in vec4 tint;
layout(location = 8) in vec4 flash;

uniform vec4 finish; // saturation, softness, share of fog, blend mode

out vec4 color;
out vec3 normal;
out float depth;
out vec3 shadowPoint;
out vec2 uv;
flat out vec2 glowAndGloss;

void main()
{
    vec4 point = vec4(vec4(positionAndGlow.xyz, 1.0) * world, 1.0);
    gl_Position = viewProjection * point;
    depth = dot(viewDepth, point);
    uv = vertexUv;

    // Dividing by the squared scale keeps the normals of a stretched mesh upright.
    vec3 squaredScale = (world[0] * world[0] + world[1] * world[1] + world[2] * world[2]).xyz;
    normal = vec4(normalAndGloss.xyz / squaredScale, 0.0) * world;
    normal *= inversesqrt(dot(normal, normal) + 1e-20);
    shadowPoint = (worldToShadow * vec4(point.xyz + normal * ranges.w * 0.4, 1.0)).xyz * 0.5 + 0.5;

    vec3 grey = vec3(0.35 + 0.5 * brightness(vertexColor.rgb));
    color = vec4(mix(grey, vertexColor.rgb, finish.x), vertexColor.a) * tint;

    // A flash is a colour that glows, so it costs nothing per pixel.
    color.rgb = mix(color.rgb, flash.rgb, flash.a);
    glowAndGloss = vec2(max(positionAndGlow.w * finish.x, flash.a), normalAndGloss.w);
}
