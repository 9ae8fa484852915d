in vec3 direction;
out vec4 pixel;

uniform vec3 zenith, horizon, toSun, sunColor;
uniform float stars;

void main()
{
    vec3 d = normalize(direction);
    float low = 1.0 - max(d.y, 0.0);
    low *= low;
    low *= low;
    vec3 c = mix(zenith, horizon, low);

    // The halo fades out at the horizon, where the sky must match the fog.
    float sunward = max(dot(d, toSun), 0.0);
    float halo = 0.012 / (1.03 - sunward);
    c += sunColor * (halo + clamp((sunward - 0.9992) * 6000.0, 0.0, 1.0)) * clamp(d.y * 14.0, 0.0, 1.0);
#ifdef STARS
    vec3 cell = floor(d * 90.0);
    vec3 off = d * 90.0 - cell - 0.5;
    vec3 mixed = fract(cell * vec3(0.1031, 0.1030, 0.0973));
    mixed += dot(mixed, mixed.yzx + 33.33);
    float chance = fract((mixed.x + mixed.y) * mixed.z);
    c += stars * (1.0 - low) * max(chance * 14.0 - 13.0, 0.0) * max(1.3 - dot(off, off) * 22.0, 0.0);
#endif
    pixel = vec4(c, 1);
}
