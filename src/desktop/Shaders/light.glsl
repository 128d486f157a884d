// The light and air that every surface shares. Colours are squared on the way in and rooted on the way out,
// which is close enough to linear light and much cheaper than the real curve.

uniform vec3 eye;
uniform float time;
uniform vec3 toSun;
uniform vec3 sunLight;
uniform vec3 skyLight;
uniform vec3 groundLight;
uniform vec3 zenithColor;
uniform vec3 horizonColor;
uniform vec3 hazeColor;
uniform float hazeDensity;
uniform float farClip;
uniform float cloudCover;
uniform sampler2D noise;

const vec3 SunGlowTint = vec3(1.16, 1.04, 0.92);
const vec2 CloudDrift = vec2(0.0011, 0.0004);

// The air glows gold towards the sun and turns blue away from it.
vec3 airColor(vec3 direction)
{
    float sunward = dot(direction, toSun) * 0.5 + 0.5;
    return mix(hazeColor, horizonColor, sunward * sunward * 0.8 + 0.2);
}

vec3 skyColor(vec3 direction)
{
    float lowness = 1.0 - clamp(direction.y, 0.0, 1.0);
    float low2 = lowness * lowness;
    float low4 = low2 * low2;
    vec3 color = mix(zenithColor, mix(zenithColor, vec3(1.0), 0.42), low2);
    color = mix(color, mix(airColor(direction), horizonColor, 0.55), low4 * low2);
    float glow = max(dot(direction, toSun), 0.0);
    glow *= glow;
    glow *= glow;
    return mix(color, horizonColor * SunGlowTint, glow * mix(glow * glow * 0.75, 0.95, low4));
}

// Colour and strength of the haze before a point. It never closes, so the far mountains keep their shapes.
vec4 hazeAt(vec3 position)
{
    vec3 offset = position - eye;
    float range = length(offset);
    float depth = max(range - 12.0, 0.0) * hazeDensity;
    float thinning = 1.0 / (1.0 + max(offset.y, 0.0) * 0.0016);
    return vec4(airColor(offset / max(range, 0.001)), 0.95 * thinning * depth / (1.0 + depth));
}

// Leaves the mid-tones alone and rolls bright light off before it clips.
vec3 toScreen(vec3 light)
{
    vec3 over = max(light - 0.6, 0.0);
    return sqrt(light - over + over / (1.0 + over * 2.2));
}
