// One variant for each CanvasPaint. CanvasVertex says what the inputs hold.
in vec4 color;
in vec4 coordinates;
flat in vec4 shape;
flat in float softness;

uniform sampler2D picture;
uniform vec2 surfaceSize;

out vec4 result;

float boxCoverage()
{
    vec2 beyond = abs(coordinates.zw) - shape.xy + shape.z;
    float depth = shape.z - length(max(beyond, 0.0)) - min(max(beyond.x, beyond.y), 0.0);
    float pixel = length(vec4(dFdx(coordinates.zw), dFdy(coordinates.zw))) * 0.7071;
    float coverage = clamp((depth + 0.5 * pixel) / (pixel + softness), 0.0, 1.0);
    if (softness > 0.0)
        coverage *= coverage;
    if (shape.w > 0.0)
        coverage *= clamp((shape.w - depth) / pixel + 0.5, 0.0, 1.0);
    return coverage;
}

float glyphCoverage()
{
    // How much the field changes over one pixel, worked out from the texels that the pixel spans.
    vec2 texels = coordinates.xy * vec2(textureSize(picture, 0));
    float pixel = min(length(vec4(dFdx(texels), dFdy(texels))) * 0.7071 / (2.0 * ATLAS_REACH), 1.0);
    float field = textureLod(picture, coordinates.xy, 0.0).a;
    float ramp = max(pixel, softness);
    float rim = max(0.5 - 0.4 * softness, 0.5 * ramp);
    return clamp((field - rim) / ramp + 0.5, 0.0, 1.0);
}

void main()
{
    result = color;
#if defined(GLYPH)
    result.a *= glyphCoverage();
#elif !defined(FLAT)
    result.a *= boxCoverage();
#endif

#if defined(PICTURE)
    result *= texture(picture, coordinates.xy, -0.5);
#elif defined(BACKDROP)
    result.rgb *= textureLod(picture, gl_FragCoord.xy / surfaceSize, 0.0).rgb;
#endif
}
