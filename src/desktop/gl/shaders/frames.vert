// Vertex k of the mesh lies at (k, 0, 0) and stands for texel "first + k" of the frame data: (x, y, u, v). The shader
// takes k from the vertex's number rather than from its position: each attribute read costs a software rasteriser a
// fetch per vertex and room in a buffer that it allocates for each instance.
layout(location = 3) in mat4 instanceMatrix;
layout(location = 7) in vec4 instanceColor;
layout(location = 8) in vec3 instanceFrame; // first texel, texel count, slice

uniform mat4 transform;
uniform vec4 tint;
uniform vec4 parameters;
uniform sampler2D frames;

#ifdef UNTINTED
// The slice is the same at every corner, so interpolating it leaves it whole, and the layer is rounded anyway.
out vec3 texelAndSlice;
#else
out vec2 texel;
flat out vec4 multiplied;
flat out vec4 addedAndSlice; // one output fewer to set up for each triangle
#endif

vec4 cornerAt(float k)
{
    // Integers divide lane by lane on a software rasteriser, floats all at once. Half a texel keeps the quotient so
    // far from a whole number that rounding moves it across only for indices in the millions; the data hold 2^16.
    float index = instanceFrame.x + k;
    float columns = float(textureSize(frames, 0).x);
    float row = floor((index + 0.5) / columns);
    return texelFetch(frames, ivec2(index - row * columns, row), 0);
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
    float k = float(gl_VertexID);
    vec4 corner = cornerAt(k);

    // A pass that turns the sprite over draws its shadow, which starts at its feet. A software rasteriser would look
    // for them in every pass, so the device gives the others a build without the search.
    float ground = 0.0;
#ifndef UPRIGHT
    if (parameters.z < 0.0)
        ground = groundLevel();
#endif
    float height = corner.y - ground;

    // The light comes from one side, also for a mirrored sprite.
    float facing = sign(determinant(mat2(instanceMatrix)));
    vec2 point = vec2(corner.x + height * parameters.x * facing, ground + height * parameters.z + parameters.y);

    // Vertices beyond the frame meet in one point, so their triangles have no area.
    if (k >= instanceFrame.y)
        point = vec2(0.0);
    gl_Position = transform * (instanceMatrix * vec4(point, 0.0, 1.0));

#ifdef UNTINTED
    texelAndSlice = vec3(corner.zw, instanceFrame.z);
#else
    // The instance's alpha is a mode, not an opacity: 0 adds its colour, 1 multiplies by it.
    vec3 pass = tint.rgb * tint.a;
    multiplied = vec4(mix(vec3(1.0), instanceColor.rgb, instanceColor.a) * pass, tint.a);
    addedAndSlice = vec4(instanceColor.rgb * (1.0 - instanceColor.a) * pass, instanceFrame.z);
    texel = corner.zw;
#endif
}
