in vec2 texel;
out vec4 pixel;

uniform sampler2D source, sprite;
uniform vec4 tint;
uniform vec2 pixelSize, blockCount, blockSize;
uniform float saturation, vignette;

float brightness(vec3 c) { return dot(c, vec3(0.3, 0.59, 0.11)); }

void main()
{
#if defined(PIXELATE)
    pixel = texture(source, (floor(texel * blockCount) + 0.5) * blockSize) * tint;
#elif defined(TILES)
    // The sprite is a row of square tiles from dark to bright.
    vec2 block = floor(texel * blockCount);
    vec4 seen = texture(source, (block + 0.5) * blockSize);
    vec2 size = vec2(textureSize(sprite, 0));
    float tiles = max(floor(size.x / size.y), 1.0);
    vec2 inside = texel * blockCount - block;
    inside.x = (inside.x + min(floor(brightness(seen.rgb) * tiles), tiles - 1.0)) / tiles;
    pixel = vec4(textureLod(sprite, inside, 0.0).rgb * seen.rgb, 1) * tint;
#elif defined(GRADE)
    vec4 seen = texture(source, texel);
    vec2 off = texel - 0.5;
    pixel = vec4(mix(vec3(brightness(seen.rgb)), seen.rgb, saturation) * (1.0 - vignette * 2.0 * dot(off, off)), 1) * tint;
#elif defined(BLUR)
    pixel = 0.25 * (
        texture(source, texel + pixelSize) + texture(source, texel - pixelSize) +
        texture(source, texel + vec2(pixelSize.x, -pixelSize.y)) + texture(source, texel - vec2(pixelSize.x, -pixelSize.y)));
#elif defined(SMOOTH_EDGES)
    // Finds which way an edge runs from the 3x3 texels around this one, then averages along it. Reading the
    // texels once and filtering by hand costs a software rasteriser a third of what six filtered reads do.
    ivec2 size = textureSize(source, 0) - 1;
    ivec2 at = clamp(ivec2(texel * vec2(textureSize(source, 0))), ivec2(0), size);
    vec3 t[9];
    float l[9];
    for (int i = 0; i < 9; i++)
    {
        t[i] = texelFetch(source, clamp(at + ivec2(i % 3 - 1, i / 3 - 1), ivec2(0), size), 0).rgb;
        l[i] = brightness(t[i]);
    }
    // The same as the differences of the four half-texel corner averages: across the rows, then the columns.
    vec2 along = 0.25 * vec2(
        (l[6] + 2.0 * l[7] + l[8]) - (l[0] + 2.0 * l[1] + l[2]),
        (l[0] + 2.0 * l[3] + l[6]) - (l[2] + 2.0 * l[5] + l[8]));
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.04), -3.0, 3.0) * 0.3;
    // Two bilinear reads, at +along and -along, in texels: each weighs the three columns and rows as a tent.
    vec3 x = vec3(max(-along.x, 0.0), 1.0 - abs(along.x), max(along.x, 0.0));
    vec3 y = vec3(max(-along.y, 0.0), 1.0 - abs(along.y), max(along.y, 0.0));
    vec3 sum = vec3(0);
    for (int i = 0; i < 9; i++)
        sum += t[i] * (x[i % 3] * y[i / 3] + x[2 - i % 3] * y[2 - i / 3]);
    pixel = vec4(0.5 * sum, 1);
#else
    pixel = texture(source, texel) * tint;
#endif
}
