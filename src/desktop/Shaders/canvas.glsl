// The quads of a canvas. Switches: PICTURES, GLYPHS.

varying vec2 uv;
flat varying vec2 field; // below 0 plain, 0 a picture, above 0 a glyph's edge and sharpness
flat varying vec4 color;

#ifdef VERTEX

layout(location = 0) in vec2 vertexPosition;
layout(location = 1) in vec2 vertexUv;
layout(location = 2) in vec2 vertexField;
layout(location = 3) in vec4 vertexColor;

uniform vec2 windowSize;

void main()
{
    gl_Position = vec4(vertexPosition / windowSize * 2.0 - 1.0, 0.0, 1.0);
    uv = vertexUv;
    field = vertexField;
    color = vec4(vertexColor.rgb * vertexColor.a, vertexColor.a);
}

#else

uniform sampler2D picture;
uniform sampler2D glyphs;

out vec4 pixel;

void main()
{
    pixel = color;
#ifdef PICTURES
    vec4 texel = texture(picture, uv);
    pixel *= field.x == 0.0 ? texel : vec4(1.0);
#endif
#ifdef GLYPHS
    float coverage = clamp((textureLod(glyphs, uv, 0.0).r - field.x) * field.y + 0.5, 0.0, 1.0);
    pixel *= field.x > 0.0 ? coverage : 1.0;
#endif
}

#endif
