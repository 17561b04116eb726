uniform sampler2D picture;

in vec4 shade;
in vec2 texel;

out vec4 result;

void main()
{
#ifdef COLORED
    result = shade;
#else
    result = texture(picture, texel) * shade;
#endif
#ifdef GRAYSCALE
    result.rgb = vec3(dot(result.rgb, vec3(0.299, 0.587, 0.114)));
#endif
}
