// Put in front of every shader. The block mirrors SceneUniforms.cs.
layout(std140) uniform Scene
{
    mat4 viewProjection;
    mat4 worldToShadow;
    vec4 viewRight, viewUp, viewAhead; // the first two reach the edges of the picture, one unit ahead
    vec4 viewDepth;                    // the plane through the camera
    vec4 towardsSun, halfway;          // halfway between the sun and the eye
    vec4 sunColor, skyAmbient, groundAmbient, rimColor, fogColor;
    vec4 ranges;                       // fog start, 1 / fog length, shadow distance, size of a shadow texel
    vec4 skyTop, skyMiddle, skyHorizon, discColor, glowColor;
    vec4 towardsDisc;                  // w: brightness of the stars
    vec4 skyShape;                     // horizon height, 1 / gradient height, disc radius, 1 / glow radius
};

float saturate(float value)
{
    return clamp(value, 0.0, 1.0);
}

float brightness(vec3 color)
{
    return dot(color, vec3(0.3, 0.59, 0.11));
}
