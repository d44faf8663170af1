// Copies a picture. With BLUR_EDGES each pixel is blurred along the edge that runs through it, if one does.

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

const vec3 brightness = vec3(0.35, 0.5, 0.15);

uniform sampler2D picture;

out vec4 pixel;

vec3 colorAt(vec2 offset)
{
    return textureLod(picture, uv + offset * texel, 0.0).rgb;
}

vec3 blurred()
{
    float a = dot(colorAt(vec2(0.5, 0.5)), brightness);
    float b = dot(colorAt(vec2(-0.5, -0.5)), brightness);
    float c = dot(colorAt(vec2(0.5, -0.5)), brightness);
    float d = dot(colorAt(vec2(-0.5, 0.5)), brightness);
    vec2 along = vec2((c - d) - (a - b), (a - b) + (c - d));

    // Most of a picture is no edge at all; there the pixel itself is copied, read without filtering.
    float contrast = max(abs(along.x), abs(along.y));
    if (contrast <= 0.025)
    {
        return texelFetch(picture, ivec2(uv / texel), 0).rgb;
    }

    // The nearer an edge is to level or upright, the longer its steps are and the further the blur must reach.
    along *= smoothstep(0.025, 0.07, contrast) / max(min(abs(along.x), abs(along.y)) + 0.01, contrast * 0.35);
    vec3 near = (colorAt(along * 0.25) + colorAt(along * -0.25)) * 0.5;
    vec3 far = near * 0.5 + (colorAt(along * 0.85) + colorAt(along * -0.85)) * 0.25;

    // The long reach is given up where it has run into something else.
    float level = dot(far, brightness);
    return level < min(min(a, b), min(c, d)) - 0.01 || level > max(max(a, b), max(c, d)) + 0.01 ? near : far;
}

void main()
{
#ifdef BLUR_EDGES
    pixel = vec4(blurred(), 1.0);
#else
    pixel = vec4(colorAt(vec2(0.0)), 1.0);
#endif
}

#endif
