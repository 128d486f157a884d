// Takes a vertex from its mesh into the world: by bones, by instance or by one transform, and then through the wind.

layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec3 packedNormal; // Bytes, with 127 for zero.
layout(location = 2) in vec4 vertexColor;
layout(location = 3) in vec4 vertexMotion; // Bytes: first bone, second bone, the second's share, sway.

#if defined(INSTANCED)
layout(location = 4) in vec4 instancePlace; // Position and scale.
layout(location = 5) in vec2 instanceTurn;  // Sine and cosine of the yaw.
layout(location = 6) in vec4 instanceTint;
#elif defined(SKINNED)
uniform vec4 transforms[3 * 64];
#else
uniform vec4 transforms[3];
#endif

uniform mat4 viewProjection;

uniform vec4 AGW_WindDirection;
uniform float AGW_WindToggle;
uniform float AGW_WindAmplitude;
uniform float AGW_WindSpeed;
uniform float AGW_WindScale;
uniform float AGW_WindTreeStiffness;
uniform float AGW_WindGrassAmplitude;
uniform float AGW_WindGrassSpeed;
uniform float AGW_WindGrassScale;
uniform float AGW_WindGrassStiffness;

// Gusts travel down the wind as waves; a quicker flutter keeps neighbours out of step.
vec3 windOffset(vec3 position, float amplitude, float speed, float scale, float stiffness)
{
    vec3 wind = AGW_WindDirection.xyz;
    float phase = time * speed * 0.4 - dot(position, wind) * scale * 0.5;
    float gust = 0.4 + 0.6 * sin(phase);
    float flutter = 0.3 * sin(phase * 2.3 + (position.x + position.z) * scale * 2.0);
    float bend = mix(vertexMotion.w, vertexMotion.w * vertexMotion.w, stiffness) * amplitude * AGW_WindToggle;
    return (wind * gust + vec3(wind.z, 0.0, -wind.x) * flutter) * bend;
}

void place(out vec3 position, out vec3 normal)
{
    vec3 vertexNormal = packedNormal * (255.0 / 127.0) - 1.0;
    float size = 1.0;
#if defined(INSTANCED)
    mat3 turn = mat3(instanceTurn.y, 0.0, -instanceTurn.x, 0.0, 1.0, 0.0, instanceTurn.x, 0.0, instanceTurn.y);
    size = instancePlace.w;
    position = instancePlace.xyz + turn * vertexPosition * size;
    normal = turn * vertexNormal;
#else
#if defined(SKINNED)
    int first = int(vertexMotion.x * 255.0 + 0.5) * 3;
    int second = int(vertexMotion.y * 255.0 + 0.5) * 3;
    mat3x4 transform = mat3x4(
        mix(transforms[first], transforms[second], vertexMotion.z),
        mix(transforms[first + 1], transforms[second + 1], vertexMotion.z),
        mix(transforms[first + 2], transforms[second + 2], vertexMotion.z));
#else
    mat3x4 transform = mat3x4(transforms[0], transforms[1], transforms[2]);
#endif
    position = vec4(vertexPosition, 1.0) * transform;
    normal = normalize(vec4(vertexNormal, 0.0) * transform);
#endif

#if defined(FOLIAGE)
    position += size * windOffset(position, AGW_WindAmplitude, AGW_WindSpeed, AGW_WindScale, AGW_WindTreeStiffness);
#elif defined(GRASS)
    position += size * 0.42 * windOffset(
        position, AGW_WindGrassAmplitude, AGW_WindGrassSpeed, AGW_WindGrassScale, AGW_WindGrassStiffness);
#endif
}
