// Vertex k of the mesh lies at (k, 0, 0) and stands for texel "first + k" of the frame data: (x, y, u, v).
layout(location = 0) in vec3 position;
layout(location = 3) in mat4 instanceMatrix;
layout(location = 7) in vec4 instanceColor;
layout(location = 8) in vec3 instanceFrame; // first texel, texel count, slice

uniform mat4 transform;
uniform vec4 tint;
uniform vec4 parameters;
uniform sampler2D frames;

out vec2 texel;
flat out float slice;
flat out vec4 multiplied;
flat out vec3 added;

void main()
{
    int index = int(instanceFrame.x + position.x);
    int columns = textureSize(frames, 0).x;
    vec4 corner = texelFetch(frames, ivec2(index % columns, index / columns), 0);

    // The light comes from one side, also for a mirrored sprite.
    float facing = sign(determinant(mat2(instanceMatrix)));
    vec2 point = vec2(corner.x + corner.y * parameters.x * facing, corner.y * parameters.z + parameters.y);

    // Vertices beyond the frame meet in one point, so their triangles have no area.
    if (position.x >= instanceFrame.y)
        point = vec2(0.0);
    gl_Position = transform * (instanceMatrix * vec4(point, 0.0, 1.0));

    // The instance's alpha is a mode, not an opacity: 0 adds its colour, 1 multiplies by it.
    vec3 pass = tint.rgb * tint.a;
    multiplied = vec4(mix(vec3(1.0), instanceColor.rgb, instanceColor.a) * pass, tint.a);
    added = instanceColor.rgb * (1.0 - instanceColor.a) * pass;
    texel = corner.zw;
    slice = instanceFrame.z;
}
