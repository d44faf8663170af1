// Copies a picture, blurring each pixel along the edge that runs through it, if one does.

varying vec2 uv;

uniform vec2 texel;
uniform vec2 extent; // the part of the texture that holds the picture

#ifdef VERTEX

layout(location = 0) in vec2 corner;

void main()
{
    gl_Position = vec4(corner, 0.0, 1.0);
    uv = (corner * 0.5 + 0.5) * extent;
}

#else

uniform sampler2D picture;

out vec4 pixel;

vec3 colorAt(vec2 offset)
{
    return textureLod(picture, uv + offset * texel, 0.0).rgb;
}

float brightnessAt(vec2 offset)
{
    return dot(colorAt(offset), vec3(0.35, 0.5, 0.15));
}

void main()
{
    float rising = brightnessAt(vec2(0.5, 0.5)) - brightnessAt(vec2(-0.5, -0.5));
    float falling = brightnessAt(vec2(0.5, -0.5)) - brightnessAt(vec2(-0.5, 0.5));
    vec2 along = vec2(falling - rising, rising + falling);

    // The nearer an edge is to level or upright, the longer its steps are and the further the blur must reach.
    float contrast = length(along);
    along = clamp(along / (min(abs(along.x), abs(along.y)) * 2.0 + 0.06), -2.0, 2.0) * smoothstep(0.03, 0.1, contrast);
    pixel = vec4((colorAt(along * 0.3) + colorAt(along * -0.3)) * 0.5, 1.0);
}

#endif
