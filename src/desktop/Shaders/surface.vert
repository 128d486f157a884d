// Facets are flat, so nearly all of the lighting is done here, once a corner, and not once a pixel.
#include "light.glsl"
#include "placement.glsl"

uniform vec4 tint;
uniform vec3 emission;
uniform mat4 toNearShadow;
uniform mat4 toLandShadow;

uniform float AG_TreesAO;
uniform float AG_TranslucencyIntensity;
uniform float AG_TranslucencyDistance;
uniform sampler2D AG_TintNoiseTexture;
uniform float AG_TintToggle;
uniform float AG_TintNoiseTile;
uniform float AG_TintNoiseContrast;

uniform float AGG_SnowIntensity;
uniform float AGG_SnowOffset;
uniform float AGG_SnowContrast;
uniform float AGP_SnowIntensity;
uniform float AGP_SnowOffset;
uniform float AGP_SnowContrast;
uniform float AGT_SnowIntensity;
uniform float AGT_SnowOffset;
uniform float AGT_SnowContrast;
uniform float AGT_SnowArrow;
uniform float AGH_SnowMinimumHeight;
uniform float AGH_SnowFadeHeight;

out vec4 shadeLight;
out vec3 directLight;
out vec4 haze;
out vec3 worldPosition;
out vec3 worldNormal;
out vec3 albedo;
out vec3 nearShadowPoint;
out vec3 landShadowPoint;
out float nearness;

const vec3 SnowColor = vec3(0.78, 0.84, 0.94);
const vec3 DryLeafTint = vec3(1.26, 1.1, 0.78);
const vec3 LushLeafTint = vec3(0.86, 0.98, 1.0);

// Broad patches from 0 to 1, about a unit across. Every corner asks for them, and waves cost less than the noise texture.
float patches(vec2 point)
{
    vec2 waves = sin(vec2(point.x * 2.9 + point.y * 1.3, point.y * 3.7 - point.x * 0.8));
    return 0.5 + 0.17 * (waves.x + waves.y) + 0.14 * waves.x * waves.y;
}

float snowOn(vec3 position, float upness, float intensity, float offset, float contrast)
{
    // Drifts reach down in some places and melt back in others, so the snow line is no contour.
    float drift = (patches(position.xz * 0.04) - 0.5) * AGH_SnowFadeHeight;
    float height = clamp((position.y + drift - AGH_SnowMinimumHeight) / max(AGH_SnowFadeHeight, 0.01), 0.0, 1.0);
    float lying = (upness + offset - 1.0) * height;
    return intensity * clamp((lying - 0.4) * 4.0 * contrast + 0.5, 0.0, 1.0) * min(height * 4.0, 1.0);
}

float snowCover(vec3 position, vec3 normal)
{
#if defined(FOLIAGE)
    return snowOn(position, normal.y * AGT_SnowArrow, AGT_SnowIntensity, AGT_SnowOffset, AGT_SnowContrast);
#elif defined(GRASS)
    return snowOn(position, 1.0, AGG_SnowIntensity, AGG_SnowOffset, AGG_SnowContrast);
#elif defined(LAND)
    return snowOn(position, normal.y, AGP_SnowIntensity, AGP_SnowOffset, AGP_SnowContrast);
#else
    return 0.0;
#endif
}

vec3 leafTint(vec3 position)
{
    float dryness = textureLod(AG_TintNoiseTexture, position.xz * AG_TintNoiseTile * 0.004, 0.0).r;
    dryness = clamp((dryness - 0.5) * AG_TintNoiseContrast * 1.6 + 0.5, 0.0, 1.0);
    return mix(vec3(1.0), mix(LushLeafTint, DryLeafTint, dryness), AG_TintToggle);
}

// Leaves glow when the sun is behind them.
float translucency(vec3 position, vec3 toEye)
{
    float behind = max(dot(-toEye, toSun), 0.0);
    float strength = clamp(1.0 - distance(position, eye) / max(AG_TranslucencyDistance, 1.0), 0.0, 1.0);
    return AG_TranslucencyIntensity * behind * behind * strength * 0.3;
}

float cloudShade(vec3 position)
{
    float cloud = patches((position.xz * 0.0009 + CloudDrift * time) * 7.0);
    return 1.0 - 0.6 * cloudCover * smoothstep(0.55, 0.7, cloud);
}

void main()
{
    vec3 position;
    vec3 normal;
    place(position, normal);
    vec3 toEye = normalize(eye - position);

    vec4 color = vertexColor * tint;
#if defined(INSTANCED)
    color *= instanceTint;
#endif
#if defined(GRASS)
    normal = normalize(vec3(0.0, 1.0, 0.0) + normal * 0.15);
#elif defined(TWO_SIDED)
    normal = faceforward(normal, -toEye, normal);
#endif

    vec3 ambient = mix(groundLight, skyLight, normal.y * 0.5 + 0.5);
    float facing = dot(normal, toSun);
    // Light thrown back from the sunlit land keeps the facets on the shaded side apart.
    float sideways = dot(normal, vec3(-toSun.z, 0.0, toSun.x)) * 0.5 + 0.5;
    ambient += groundLight * 0.8 * sideways * sideways * (1.0 - abs(normal.y));
    float sun = smoothstep(-0.02, 0.12, facing) * (0.3 + 0.7 * facing);

#if defined(FOLIAGE) || defined(GRASS)
    color.rgb *= leafTint(position);
    sun += translucency(position, toEye);
#endif
#if defined(FOLIAGE)
    // Leaves pass light on to their shaded side, more of it at the crown than at the heart.
    ambient += sunLight * 0.3 * sideways * sideways;
    ambient *= 1.15 - 0.35 * AG_TreesAO * (1.0 - vertexMotion.w);
#endif
#if defined(SKINNED)
    // A rim of sky light lifts people and animals off the land behind them.
    float rim = 1.0 - max(dot(normal, toEye), 0.0);
    ambient += skyLight * (0.25 + 0.6 * rim * rim * rim);
#endif

    color.rgb = mix(color.rgb, SnowColor, snowCover(position, normal));
    albedo = color.rgb * color.rgb;
#if defined(UNLIT)
    shadeLight = vec4(albedo + emission, color.a);
    directLight = vec3(0.0);
#else
    shadeLight = vec4(albedo * ambient + emission, color.a);
    directLight = albedo * sunLight * sun * cloudShade(position);
#endif

    haze = hazeAt(position);
    nearness = 1.0 - distance(position, eye) / farClip;
    worldPosition = position;
    worldNormal = normal;
    // Each map is read a few of its texels off the surface, or the surface would shade itself.
    nearShadowPoint = (toNearShadow * vec4(position + normal * 0.06 + toSun * 0.06, 1.0)).xyz;
    landShadowPoint = (toLandShadow * vec4(position + normal * 0.5 + toSun * 0.9, 1.0)).xyz;
    gl_Position = viewProjection * vec4(position, 1.0);
}
