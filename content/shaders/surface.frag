in vec4 color;
in vec3 normal;
in float depth;
in vec3 shadowPoint;
in vec2 uv;
flat in vec2 glowAndGloss;

uniform vec4 finish; // saturation, softness, share of fog, blend mode
uniform sampler2D source;
uniform sampler2DShadow shadowMap;

out vec4 pixel;

const float Additive = 2.0;

float sunlight()
{
#if WIDESHADOWFILTER
    const int Taps = 16;
    const float Radius = 2.6;
#else
    const int Taps = 3;
    const float Radius = 0.95;
#endif
    vec2 reach = Radius / vec2(textureSize(shadowMap, 0));
    float light = 0.0;
    for (int i = 0; i < Taps; i++)
    {
        // Turning by the golden angle spreads any number of points evenly over a disc.
        vec2 spot = vec2(cos(float(i) * 2.4), sin(float(i) * 2.4)) * sqrt((float(i) + 0.5) / float(Taps));
        light += texture(shadowMap, shadowPoint + vec3(spot * reach, 0.0)) / float(Taps);
    }

    // Shadows thin out towards the end of the map instead of stopping at a line.
    return max(light, saturate((depth / ranges.z - 0.88) / 0.12));
}

vec3 shade(vec3 albedo)
{
    vec3 facing = normalize(normal);
    float sun = max(dot(facing, towardsSun.xyz), 0.0);
    sun *= 2.0 - sun;
#if SHADOWED
    sun *= sunlight();
#endif
    vec3 lit = albedo * (mix(groundAmbient.rgb, skyAmbient.rgb, facing.y * 0.5 + 0.5) + sunColor.rgb * sun);

    float highlight = saturate(dot(facing, halfway.xyz) * 10.0 - 9.0);
    lit += sunColor.rgb * (highlight * highlight * highlight * sun * glowAndGloss.y);

    // Only curved surfaces get a rim. A floor is seen at a grazing angle too, and would turn pale all over.
    float rim = saturate(1.0 + dot(facing, viewAhead.xyz));
    float curvature = saturate(dot(fwidth(facing), vec3(40.0)));
    lit += rimColor.rgb * (albedo * 0.6 + 0.4) * (rim * rim * curvature * (0.8 + 0.5 * facing.y));

    return mix(lit, albedo * 1.1, glowAndGloss.x);
}

void main()
{
    pixel = color;
#if TEXTURED
    pixel *= texture(source, uv);
#endif
#if SOFTDISC
    pixel.a *= smoothstep(0.0, finish.y, 1.0 - length(uv * 2.0 - 1.0));
#elif SOFTOUTLINE
    float headOn = dot(normalize(normal), viewAhead.xyz);
    pixel.a *= smoothstep(0.0, finish.y, 1.0 - sqrt(saturate(1.0 - headOn * headOn)));
#endif
#if LIT
    pixel.rgb = shade(pixel.rgb);
#endif

    // Lights carry further through fog than the things around them, and added light fades instead of turning pale.
    float fog = saturate((depth - ranges.x) * ranges.y);
    fog *= (2.0 - fog) * fogColor.a * finish.z * (1.0 - 0.6 * glowAndGloss.x);
    pixel.rgb = mix(pixel.rgb, finish.w == Additive ? vec3(0.0) : fogColor.rgb, fog);
    pixel.a = finish.w == 0.0 ? 1.0 : pixel.a;
}
