#include "light.glsl"
#include "placement.glsl"

void main()
{
    vec3 position;
    vec3 normal;
    place(position, normal);
    gl_Position = viewProjection * vec4(position, 1.0);
}
