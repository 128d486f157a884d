#extension GL_ARB_texture_gather : enable
#include "light.glsl"

in vec4 shadeLight;
in vec3 directLight;
in vec4 haze;
in vec3 worldPosition;
in vec3 worldNormal;
in vec3 albedo;
in vec3 nearShadowPoint;
in vec3 landShadowPoint;
in float nearness; // 1 at the camera, 0 at the far clip plane.

uniform sampler2D nearShadow;
uniform sampler2D landShadow;
uniform float _MaskAmount;

const int MaxLamps = 6;
uniform int lampCount;
uniform vec4 lampPlaces[MaxLamps]; // Position, and one over the range squared.
uniform vec4 lampColors[MaxLamps];

out vec4 pixel;

const vec3 EmberLight = vec3(3.0, 1.1, 0.2);
const vec3 GlintColor = vec3(1.0, 0.93, 0.76);

// The four depths round a corner between texels, row by row. Fetching them at once is far cheaper, where it can be done.
vec4 depthsRound(sampler2D map, vec2 corner)
{
#if defined(GL_ARB_texture_gather)
    return textureGather(map, corner / vec2(textureSize(map, 0))).wzxy;
#else
    ivec2 last = ivec2(corner);
    return vec4(
        texelFetch(map, last - ivec2(1, 1), 0).r,
        texelFetch(map, last - ivec2(0, 1), 0).r,
        texelFetch(map, last - ivec2(1, 0), 0).r,
        texelFetch(map, last, 0).r);
#endif
}

// How much of the sun a point sees: four depth tests, blended by where the point falls between them.
float sunThrough(sampler2D map, vec3 point)
{
    vec2 texel = clamp(point.xy, 0.0, 1.0) * vec2(textureSize(map, 0) - 2);
    vec2 share = fract(texel);
    vec4 lit = step(min(point.z, 1.0), depthsRound(map, texel - share + 1.0));
    vec2 rows = mix(lit.xz, lit.yw, share.x);
    return mix(rows.x, rows.y, share.y);
}

float sunSeen()
{
    float seen = 1.0;
#if defined(LAND_SHADOW)
    // Shadows fade out where the trees that cast them stop being drawn.
    seen = mix(1.0, sunThrough(landShadow, landShadowPoint), clamp(nearness * 5.0, 0.0, 1.0));
#endif
#if defined(NEAR_SHADOW)
    vec2 fromCentre = abs(nearShadowPoint.xy - 0.5);
    float inside = clamp((0.49 - max(fromCentre.x, fromCentre.y)) * 14.0, 0.0, 1.0);
    seen = mix(seen, sunThrough(nearShadow, nearShadowPoint), inside);
#endif
    return seen;
}

vec3 lampLight()
{
    vec3 light = vec3(0.0);
    for (int i = 0; i < lampCount; i++)
    {
        vec3 offset = lampPlaces[i].xyz - worldPosition;
        float range2 = dot(offset, offset);
        float reach = max(1.0 - range2 * lampPlaces[i].w, 0.0);
        float facing = max(dot(worldNormal, offset) * inversesqrt(range2 + 0.001) * 0.75 + 0.25, 0.0);
        light += lampColors[i].rgb * (reach * reach * facing / (1.0 + range2 * lampPlaces[i].w * 5.0));
    }
    return light;
}

// Ripples are drifting layers of noise; the water mirrors more of the sky the flatter it is seen.
vec4 water(vec3 body, float alpha)
{
    vec2 broad = texture(noise, worldPosition.xz * 0.035 + time * vec2(0.008, 0.003)).rg;
    vec2 fine = texture(noise, worldPosition.zx * 0.13 - time * vec2(0.012, 0.02)).rg;
    vec2 slope = (broad + fine - 1.0) * 0.2;
    vec3 normal = normalize(vec3(slope.x, 1.0, slope.y));
    vec3 sight = normalize(worldPosition - eye);
    vec3 mirrored = reflect(sight, normal);
    mirrored.y = abs(mirrored.y) + 0.08;
    float flatness = 1.0 + dot(sight, normal);
    float mirror = 0.08 + 0.55 * flatness * flatness * flatness * flatness;
    float glint = smoothstep(0.99, 0.9995, dot(normalize(mirrored), toSun));
    vec3 color = mix(mix(body, skyColor(normalize(mirrored)), mirror), GlintColor, glint * 0.85);
    return vec4(color, min(alpha * (1.0 + mirror), 1.0));
}

#if defined(INSTANCED) && !defined(GRASS)
uniform vec3 sightEnd;
uniform float sightRadius;

// Leaves, branches and rocks near the lens, or between the camera and the player, are cut away: strewn things have no
// colliders for the camera to keep out of. A thin band of a fine, even screen of dropped pixels softens the cut's edge.
bool isInTheWay()
{
    const float AtLens = 2.2;
    const float Edge = 0.35;
    vec3 line = sightEnd - eye;
    float along = clamp(dot(worldPosition - eye, line) / max(dot(line, line), 0.0001), 0.0, 1.0);
    float fromSight = distance(worldPosition, eye + line * along);
    float fromLens = distance(worldPosition, eye);
    float seen = min(smoothstep(sightRadius - Edge, sightRadius, fromSight), smoothstep(AtLens - Edge, AtLens, fromLens));
    const float Screen[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
    ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
    return seen < (Screen[cell.y * 4 + cell.x] + 0.5) / 16.0;
}
#endif

void main()
{
#if defined(INSTANCED) && !defined(GRASS)
    if (isInTheWay())
        discard;
#endif
    vec3 light = shadeLight.rgb + directLight * sunSeen();
#if defined(LAMPS)
    light += albedo * lampLight();
#endif
#if defined(GROUND)
    // Soft-edged patches break up facets that are several metres wide. Far off they would only glitter.
    float mottle = textureLod(noise, worldPosition.xz * 0.045, 0.0).g;
    light *= 1.0 + (0.16 * mottle + 0.1 * smoothstep(0.48, 0.54, mottle) - 0.13) * max(nearness * 2.0 - 1.0, 0.0);
#endif
#if defined(DISSOLVE)
    float grain = texture(noise, (worldPosition.xz + worldPosition.y * vec2(0.9, -0.7)) * 0.45).r;
    float margin = _MaskAmount * 1.1 - grain;
    if (margin < 0.0)
        discard;
    light = mix(EmberLight, light, smoothstep(0.02, 0.08, margin));
#endif

    vec4 color = vec4(toScreen(light), shadeLight.a);
#if defined(WATER)
    color = water(color.rgb, color.a);
#endif
#if defined(ADDITIVE)
    // It also dims what is behind it a little, or it would bleach to white against the sky.
    pixel = vec4(color.rgb, 0.7) * color.a * (1.0 - haze.a);
#elif defined(BLENDED)
    pixel = vec4(mix(color.rgb, haze.rgb, haze.a) * color.a, color.a);
#else
    pixel = vec4(mix(color.rgb, haze.rgb, haze.a), 1.0);
#endif
}
