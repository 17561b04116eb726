uniform sampler2DArray picture;

out vec4 result;

#ifdef UNTINTED
// A pass in white whose instances all multiply by white: the tint below would leave every colour as it is.
in vec3 texelAndSlice;

void main()
{
    vec4 sheet = texture(picture, texelAndSlice);
    result = vec4(min(sheet.rgb, sheet.a), sheet.a);
}
#else
in vec2 texel;
flat in vec4 multiplied;
flat in vec4 addedAndSlice;

void main()
{
    vec4 sheet = texture(picture, vec3(texel, addedAndSlice.w));
    vec4 color = sheet * multiplied;
    result = vec4(min(color.rgb + addedAndSlice.rgb * sheet.a, color.a), color.a);
}
#endif
