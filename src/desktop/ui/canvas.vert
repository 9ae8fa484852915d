layout(location = 0) in vec4 positionAndSoftness;
layout(location = 1) in vec4 cornerColor;
layout(location = 2) in vec4 cornerCoordinates;
layout(location = 3) in vec4 cornerShape;

uniform mat4 toClip;

out vec4 color;
out vec4 coordinates;
flat out vec4 shape;
flat out float softness;

void main()
{
    color = cornerColor;
    coordinates = cornerCoordinates;
    shape = cornerShape;
    softness = positionAndSoftness.w;
    gl_Position = toClip * vec4(positionAndSoftness.xyz, 1);
}
