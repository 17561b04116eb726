uniform sampler2DArray picture;

in vec2 texel;
flat in vec4 multiplied;
flat in vec4 addedAndSlice;

out vec4 result;

void main()
{
    vec4 sheet = texture(picture, vec3(texel, addedAndSlice.w));
    vec4 color = sheet * multiplied;
    result = vec4(min(color.rgb + addedAndSlice.rgb * sheet.a, color.a), color.a);
}
