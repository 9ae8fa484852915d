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
    // Finds which way an edge runs from four corner samples, then averages along it.
    vec3 a = texture(source, texel + pixelSize * vec2(-0.5, -0.5)).rgb;
    vec3 b = texture(source, texel + pixelSize * vec2(0.5, -0.5)).rgb;
    vec3 c = texture(source, texel + pixelSize * vec2(-0.5, 0.5)).rgb;
    vec3 d = texture(source, texel + pixelSize * vec2(0.5, 0.5)).rgb;
    vec2 along = vec2(brightness(c + d - a - b), brightness(a + c - b - d));
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.04), -3.0, 3.0) * pixelSize * 0.3;
    pixel = vec4(0.5 * (texture(source, texel + along).rgb + texture(source, texel - along).rgb), 1);
#else
    pixel = texture(source, texel) * tint;
#endif
}
