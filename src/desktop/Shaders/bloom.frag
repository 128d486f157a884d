// One direction of a blur; the first run also keeps only what is bright.
in vec2 uv;

uniform sampler2D picture;
uniform vec2 stride;
uniform float threshold;

out vec4 pixel;

vec3 tap(float steps)
{
    return max(textureLod(picture, uv + stride * steps, 0.0).rgb - threshold, 0.0) / (1.0 - threshold);
}

void main()
{
    pixel = vec4(tap(0.0) * 0.28 + (tap(-1.4) + tap(1.4)) * 0.24 + (tap(-3.2) + tap(3.2)) * 0.12, 1.0);
}
