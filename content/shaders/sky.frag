in vec2 uv;
out vec4 pixel;

float scatter(vec2 point)
{
    vec3 mixed = fract(point.xyx * 0.1031);
    mixed += dot(mixed, mixed.yzx + 33.33);
    return fract((mixed.x + mixed.y) * mixed.z);
}

// A few cells of a grid over the sky hold one star each, off their centres.
float stars(vec3 ray)
{
    vec2 grid = ray.zy * 70.0;
    float chance = scatter(floor(grid));
    vec2 offset = fract(grid) - 0.2 - 0.6 * fract(chance * vec2(91.0, 57.0));
    return saturate(1.4 - length(offset) * 13.0) * saturate(chance * 8.0 - 7.0);
}

void main()
{
    vec2 across = uv * 2.0 - 1.0;
    vec3 ray = normalize(viewAhead.xyz + viewRight.xyz * across.x + viewUp.xyz * across.y);

    float height = saturate((ray.y - skyShape.x) * skyShape.y);
    vec3 lower = mix(skyHorizon.rgb, skyMiddle.rgb, smoothstep(0.0, 0.5, height));
    vec3 sky = mix(lower, skyTop.rgb, smoothstep(0.25, 1.0, height));
#if STARS
    sky += stars(ray) * towardsDisc.w * saturate(height * 2.0);
#endif

    float away = distance(ray, towardsDisc.xyz);
    float glow = 1.0 / (1.0 + away * away * skyShape.w * skyShape.w);
    sky += (1.0 - sky) * glowColor.rgb * (glow * glow * glowColor.a);
    sky = mix(sky, discColor.rgb, saturate((skyShape.z - away) * 600.0) * discColor.a);

    // A little noise hides the bands of so slow a gradient.
    pixel = vec4(sky + (fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) - 0.5) / 255.0, 1.0);
}
