layout(location = 0) in vec3 position;
layout(location = 1) in vec4 color;
layout(location = 2) in vec2 uv;
#ifdef INSTANCED
layout(location = 3) in mat4 instanceMatrix;
#endif

uniform mat4 transform;
uniform vec4 tint;

out vec4 shade;
out vec2 texel;

void main()
{
    vec4 point = vec4(position, 1.0);
#ifdef INSTANCED
    point = instanceMatrix * point;
#endif
    gl_Position = transform * point;

    vec4 straight = color * tint;
    shade = vec4(straight.rgb * straight.a, straight.a);
    texel = uv;
}
