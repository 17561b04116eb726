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

vec4 cornerAt(float k)
{
    int index = int(instanceFrame.x + k);
    int columns = textureSize(frames, 0).x;
    return texelFetch(frames, ivec2(index % columns, index / columns), 0);
}

// The height at which the sprite stands: its pivot, or its lower edge when that reaches further down.
float groundLevel()
{
    float lowest = 0.0;
    for (float k = 0.0; k < instanceFrame.y; k++)
        lowest = min(lowest, cornerAt(k).y);
    return lowest;
}

void main()
{
    vec4 corner = cornerAt(position.x);

    // A pass that turns the sprite over draws its shadow, which starts at its feet.
    float ground = 0.0;
    if (parameters.z < 0.0)
        ground = groundLevel();
    float height = corner.y - ground;

    // The light comes from one side, also for a mirrored sprite.
    float facing = sign(determinant(mat2(instanceMatrix)));
    vec2 point = vec2(corner.x + height * parameters.x * facing, ground + height * parameters.z + parameters.y);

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
