// The last pass over the scene: smooths stepped edges, then adds the bloom, the grade and the vignette.
in vec2 uv;

uniform sampler2D picture;
uniform sampler2D glow;
uniform vec2 pixelSize;
uniform float bloom;
uniform float grade;
uniform float vignette;

out vec4 pixel;

const vec3 Luminance = vec3(0.299, 0.587, 0.114);
const vec3 ShadowTone = vec3(0.95, 0.99, 1.07);
const vec3 HighlightTone = vec3(1.06, 1.01, 0.92);

vec3 colorAt(vec2 pixels)
{
    return textureLod(picture, uv + pixels * pixelSize, 0.0).rgb;
}

// Finds which way an edge runs from the brightness at the pixel's corners, and blurs along it only.
vec3 smoothed()
{
    float downLeft = dot(colorAt(vec2(-0.5, -0.5)), Luminance);
    float downRight = dot(colorAt(vec2(0.5, -0.5)), Luminance);
    float upLeft = dot(colorAt(vec2(-0.5, 0.5)), Luminance);
    float upRight = dot(colorAt(vec2(0.5, 0.5)), Luminance);
    vec2 along = vec2(upLeft + upRight - downLeft - downRight, downLeft + upLeft - downRight - upRight);
    vec2 strength = abs(along);
    along /= max(min(strength.x, strength.y) * 2.5, max(strength.x, strength.y) * 0.75) + 0.03;
    return (colorAt(along) + colorAt(-along)) * 0.5;
}

vec3 graded(vec3 color)
{
    float brightness = dot(color, Luminance);
    color = mix(vec3(brightness), color, 1.05) * mix(ShadowTone, HighlightTone, brightness);
    color = clamp(color, 0.0, 1.0);
    return mix(color, color * color * (3.0 - 2.0 * color), 0.3);
}

void main()
{
#if defined(SMOOTH_EDGES)
    vec3 color = smoothed();
#else
    vec3 color = colorAt(vec2(0.0));
#endif
#if defined(EFFECTS)
    color += textureLod(glow, uv, 0.0).rgb * bloom * (1.15 - color);
    color = mix(color, graded(color), grade);
    vec2 fromCentre = uv - 0.5;
    color *= 1.0 - vignette * smoothstep(0.1, 0.6, dot(fromCentre, fromCentre));
#endif
    pixel = vec4(color, 1.0);
}
