uniform sampler2DArray picture;

in vec2 texel;
flat in float slice;
flat in vec4 multiplied;
flat in vec3 added;

out vec4 result;

void main()
{
    vec4 sheet = texture(picture, vec3(texel, slice));
    vec4 color = sheet * multiplied;
    result = vec4(min(color.rgb + added * sheet.a, color.a), color.a);
}
