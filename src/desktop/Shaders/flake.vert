// Particles and lines arrive as finished triangles in world space.
#include "light.glsl"

layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec4 vertexShape; // Offset from the middle, softness of the edge, how much it glows.
layout(location = 2) in vec4 vertexColor;

uniform mat4 viewProjection;

out vec4 shape;
out vec4 color;

void main()
{
    vec4 haze = hazeAt(vertexPosition);
    shape = vertexShape;
    color = vec4(mix(vertexColor.rgb, haze.rgb * (1.0 - shape.w), haze.a), vertexColor.a);
    gl_Position = viewProjection * vec4(vertexPosition, 1.0);
}
