#ifdef DEPTH_ONLY
void main() {}
#else
in vec4 shade;
in vec3 fromEye;
out vec4 pixel;

uniform vec3 fogColor;
// Where the fog starts, and one over its depth.
uniform vec2 fogRange;

#if defined(TEXTURED) || defined(DISSOLVE)
in vec2 texel;
uniform sampler2D mainTexture, noiseTexture;
uniform vec4 dissolveColor;
uniform float dissolveAmount;
#endif

#ifdef DITHER
// The share of pixels kept, and one over the size of a dot.
uniform vec2 dither;

float ordered(vec2 p)
{
    p = floor(p);
    return fract(p.x * 0.5 + p.y * p.y * 0.75);
}
#endif

#ifdef SHADOWED
in vec3 sunlight, shadowPoint;
uniform sampler2DShadow shadowMap;
uniform float shadowStep;

float sunShare()
{
#ifdef SOFT
    float lit = 0.25 * (
        texture(shadowMap, shadowPoint + vec3(-0.9, -0.4, 0) * shadowStep) +
        texture(shadowMap, shadowPoint + vec3(0.9, 0.4, 0) * shadowStep) +
        texture(shadowMap, shadowPoint + vec3(-0.4, 0.9, 0) * shadowStep) +
        texture(shadowMap, shadowPoint + vec3(0.4, -0.9, 0) * shadowStep));
#else
    float lit = texture(shadowMap, shadowPoint);
#endif
    vec2 edge = abs(shadowPoint.xy - 0.5);
    return max(lit, clamp(max(edge.x, edge.y) * 14.0 - 6.0, 0.0, 1.0));
}
#endif

#ifdef LAMPS
in vec3 albedo, facing;
// For each lamp: place from the eye and 1 / range², colour and cone offset, scaled cone axis. The
// count is fixed for each variant, so that the loop unrolls: a software rasteriser runs a loop of
// a varying length several times slower, whatever its length.
uniform vec4 lamps[LAMP_COUNT * 3];

vec3 lamplight()
{
    vec3 sum = vec3(0);
    for (int i = 0; i < LAMP_COUNT * 3; i += 3)
    {
        vec3 toLamp = lamps[i].xyz - fromEye;
        float squared = dot(toLamp, toLamp);
        toLamp *= inversesqrt(squared + 1e-6);
        float reach = max(1.0 - squared * lamps[i].w, 0.0);
        float cone = clamp(dot(toLamp, lamps[i + 2].xyz) + lamps[i + 1].w, 0.0, 1.0);
        sum += lamps[i + 1].rgb * (reach * reach * cone * max(dot(facing, toLamp) * 0.85 + 0.15, 0.0));
    }
    return sum * albedo;
}
#endif

void main()
{
    vec4 c = shade;
#ifdef DITHER
    vec2 cell = gl_FragCoord.xy * dither.y;
    if (ordered(cell * 0.5) * 0.25 + ordered(cell) + 0.03 > dither.x)
        discard;
#endif
#ifdef SHADOWED
    c.rgb += sunlight * sunShare();
#endif
#ifdef LAMPS
    c.rgb += lamplight();
#endif
#ifdef LIT
    // A soft shoulder, so that bright surfaces keep their hue instead of clipping.
    c.rgb = sqrt(c.rgb * 1.08 * inversesqrt(1.0 + c.rgb * c.rgb * 0.7));
#endif
#ifdef DISTANCE_FIELD
    float rim = texture(mainTexture, texel).a - 0.5;
    c.a *= clamp(rim / clamp(length(vec2(dFdx(rim), dFdy(rim))) * 1.3, 1e-4, 1.0) + 0.5, 0.0, 1.0);
#elif defined(TEXTURED)
    c *= texture(mainTexture, texel);
#endif
#ifdef DISSOLVE
    float left = texture(noiseTexture, texel).r * 0.98 + 0.01 - dissolveAmount;
    if (left < 0.0)
        discard;
    c.rgb = mix(c.rgb, dissolveColor.rgb, step(left, min(dissolveAmount, 0.07)) * dissolveColor.a);
#endif
    float fog = clamp((length(fromEye) - fogRange.x) * fogRange.y, 0.0, 1.0);
    fog *= 2.0 - fog;
#ifdef ADDITIVE
    pixel = vec4(c.rgb, c.a * (1.0 - fog));
#elif defined(BLENDED)
    pixel = vec4(mix(c.rgb, fogColor, fog), c.a);
#else
    pixel = vec4(mix(c.rgb, fogColor, fog), 1);
#endif
}
#endif
