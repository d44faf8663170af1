// Depth alone, for the shadow map. Switch: CUTOUT.

#ifdef CUTOUT
varying vec2 uv;
#endif

#ifdef VERTEX

layout(location = 0) in vec3 vertexPosition;
layout(location = 2) in vec2 vertexUv;

uniform mat4 toClip;

void main()
{
    gl_Position = toClip * vec4(vertexPosition, 1.0);
#ifdef CUTOUT
    uv = vertexUv;
#endif
}

#else

uniform sampler2D picture;

void main()
{
#ifdef CUTOUT
    if (texture(picture, uv).a < 0.5)
    {
        discard;
    }
#endif
}

#endif
