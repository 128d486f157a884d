#include "light.glsl"

in vec2 uv;

uniform vec3 viewForward;
uniform vec3 viewRight;
uniform vec3 viewUp;

out vec4 pixel;

const vec3 SunDiscColor = vec3(1.0, 0.98, 0.9);
const vec3 CloudTopColor = vec3(1.0, 0.96, 0.88);

// Clouds lie on a dome that flattens towards the horizon. A second look, a step towards the sun, finds their lit edges.
vec4 clouds(vec3 direction)
{
    vec2 point = direction.xz / (max(direction.y, 0.0) + 0.22) * 0.15 + CloudDrift * time;
    float here = textureLod(noise, point, 0.0).r;
    float sunward = textureLod(noise, point + toSun.xz * 0.014, 0.0).r;
    float edge = 0.76 - cloudCover * 0.4;
    float body = smoothstep(edge, edge + 0.05, here) * smoothstep(0.02, 0.16, direction.y);
    float lit = clamp(0.8 + (here - sunward) * 6.0 - (here - edge) * 1.8, 0.0, 1.0);
    vec3 underside = mix(hazeColor, horizonColor, 0.25) * vec3(1.02, 0.95, 0.98);
    return vec4(mix(underside, mix(CloudTopColor, horizonColor, 0.3), lit), body * 0.92);
}

void main()
{
    vec2 screen = uv * 2.0 - 1.0;
    vec3 direction = normalize(viewForward + viewRight * screen.x + viewUp * screen.y);
    vec3 color = mix(airColor(direction), skyColor(direction), smoothstep(-0.04, 0.01, direction.y));
    vec4 cloud = clouds(direction);
    color = mix(color, cloud.rgb, cloud.a);

    float offSun = 1.0 - dot(direction, toSun);
    float disc = 1.0 - smoothstep(0.0005, 0.0007, offSun);
    float halo = 0.8 / (1.0 + offSun * 260.0);
    pixel = vec4(mix(color, SunDiscColor, max(disc, halo) * (1.0 - cloud.a * 0.6)), 1.0);
}
