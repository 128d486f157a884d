in vec4 shape;
in vec4 color;

out vec4 pixel;

// The colour is premultiplied, so one blend mode serves both smoke, which covers, and flame, which only adds.
void main()
{
    float cover = color.a * smoothstep(0.0, max(shape.z, 0.001), 1.0 - length(shape.xy));
    pixel = vec4(color.rgb * cover, cover * (1.0 - shape.w));
}
